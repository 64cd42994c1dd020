namespace Vobli;

/// <summary>Mirrors log lines into the label on its object.</summary>
public sealed class BackLogger : Component
{
    private static Label? debugText;

    public static void Log(object o)
    {
        Engine.Log.Info($"{o}");
        debugText.IfAlive()?.Text += $"{o}\n";
    }

    protected override void OnFirstFrame()
    {
        debugText = Entity.Require<Label>();
        Log("LOGGER INITIALIZED");
    }
}
