namespace Vobli;

/// <summary>How far the current lesson has got.</summary>
public enum TutorialStage
{
    Intro,
    During,
    Outro,
    Transition,
}
