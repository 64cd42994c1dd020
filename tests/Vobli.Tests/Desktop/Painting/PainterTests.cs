using System.Runtime.InteropServices;
using Vobli.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Vobli.Tests;

/// <summary>Painting with the graphics card, in a window of the test's own on a virtual screen.</summary>
public sealed class PainterTests
{
    // The dot fits the atlas; the column is too tall for it, and gets a texture of its own.
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <symbol id="dot" viewBox="-20 -20 40 40"><rect x="-20" y="-20" width="40" height="40" fill="#ff0000"/></symbol>
          <symbol id="column" viewBox="-50 -340 100 680"><rect x="-50" y="-340" width="100" height="680" fill="#0000ff"/></symbol>
        </svg>
        """;

    private const string Scene = """
        objects:
          dot: { position: [-400, 0], sprite: test/dot }
          column: { active: false, position: [400, 0], sprite: test/column }
        """;

    [WindowFact]
    public void Making_a_texture_leaves_the_quads_that_wait_before_it_with_their_own()
    {
        using var screen = new VirtualScreen();
        _ = SetEnvironment("DISPLAY", screen.Display, 1);
        using var engine = new TestEngine(("art/test.svg", Art), ("scenes/test.yaml", Scene));
        Scenes.Load("test");
        engine.Step();
        using var window = new VobliWindow(() => Runtime.Content.Sprite(VobliWindow.Icon), engine.Machine) { KeepsTime = false };
        var script = new ScriptedWindow(window);
        var pixel = new Xna.Color[1];
        script.Run(() =>
        {
            // The dot alone first, so that the card already holds the atlas when the column's texture is made.
            script.OnWindowThread(window.Paint);
            Scenes.Active.Roots.Single(root => root.Name == "column").SetActive(true);
            script.OnWindowThread(() =>
            {
                window.Paint();
                window.Graphics.GetBackBufferData(new Xna.Rectangle(240, 360, 1, 1), pixel, 0, 1);
            });
            return pixel;
        });

        Assert.Equal((255, 0, 0), (pixel[0].R, pixel[0].G, pixel[0].B));
    }

    /// <summary>The program's own copy of the environment, which SDL reads, and which .NET does not change.</summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
