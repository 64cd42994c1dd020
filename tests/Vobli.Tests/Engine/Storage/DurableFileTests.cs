/*
 * These tests pin how DurableFile treats a name that is already taken, above all by a symbolic
 * link: Replace takes over the name itself, while TryCreate refuses and returns false.
 */
namespace Vobli.Tests;

public sealed class DurableFileTests
{
    [Fact]
    public void A_replace_puts_a_link_at_the_name_aside_and_leaves_what_it_pointed_at_and_no_draft()
    {
        using var folder = new TempFolder(("elsewhere/precious", "keep me"));
        string path = Path.Combine(folder.Path, "saved");
        File.CreateSymbolicLink(path, Path.Combine(folder.Path, "elsewhere/precious"));

        DurableFile.Replace(path, "new"u8);

        Assert.Equal("keep me", File.ReadAllText(Path.Combine(folder.Path, "elsewhere/precious")));
        // A null LinkTarget shows that the name now holds a file of its own, not a link.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("new", File.ReadAllText(path));
        // GetFiles does not look into subfolders, so 'elsewhere' does not count, and a leftover
        // draft beside the file would show up here.
        Assert.Equal(["saved"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("a link to a file")]
    [InlineData("a link to nothing")]
    public void Creating_never_writes_over_or_through_what_has_the_name(string what)
    {
        using var folder = new TempFolder(("target", "keep me"));
        string path = Path.Combine(folder.Path, "made");
        switch (what)
        {
            case "a file":
                File.WriteAllText(path, "keep me too");
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, Path.Combine(folder.Path, "target"));
                break;
            default:
                // The link's target does not exist, so a write that followed the link would create
                // 'missing', which is checked below.
                File.CreateSymbolicLink(path, Path.Combine(folder.Path, "missing"));
                break;
        }

        Assert.False(DurableFile.TryCreate(path, "new"u8));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(folder.Path, "target")));
        Assert.False(File.Exists(Path.Combine(folder.Path, "missing")));
        // A free name in the same folder succeeds, so the refusal above comes from the name being
        // taken and not from the folder.
        Assert.True(DurableFile.TryCreate(Path.Combine(folder.Path, "free"), "new"u8));
        Assert.Equal("new", File.ReadAllText(Path.Combine(folder.Path, "free")));
    }
}
