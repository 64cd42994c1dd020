namespace Vobli.Engine;

/// <summary>A game's own way of writing some templates, such as levels as grids of characters.</summary>
public interface ITemplateFormat
{
    /// <summary>The paths of all templates written this way.</summary>
    IEnumerable<string> Paths(ContentFiles files);

    /// <summary>The template at a path, in the ordinary form; null if the path is not one of this format's.</summary>
    Data? Expand(string path, ContentLibrary content);
}
