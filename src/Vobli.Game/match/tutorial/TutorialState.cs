namespace Vobli;

/// <summary>One lesson: its kind, its level and what the teacher says before, during and after it.</summary>
public sealed class TutorialState
{
    public string name = "";
    public int levelToUse;
    public TextToShow[] textsIntro = [];
    public TextToShow textDuring = new();
    public TextToShow[] textsOutro = [];
}
