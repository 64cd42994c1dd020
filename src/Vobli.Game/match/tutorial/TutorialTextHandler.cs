namespace Vobli;

/// <summary>The pieces of a talking box, in the tutorial and in the story.</summary>
public sealed class TutorialTextHandler : Component
{
    public Animator animator = null!;
    public Label textToShow_txt = null!;
    public Transform arrowContinueTextRT = null!;

    /// <summary>The face in the story's box. The tutorial's has a whole teacher instead.</summary>
    public Animator? vobliTalkAnimator;

    private Font? originalFont;

    public override void CheckContent()
    {
        animator.ExpectClips("tutorial_enter");
        animator.ExpectEvent("text_hide", nameof(AnimationHandler.OnTextExit));
    }

    protected override void OnEnable()
    {
        originalFont ??= textToShow_txt.Font;
        Localisation.LanguageChanged += ApplyFont;
        ApplyFont();
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= ApplyFont;

    private void ApplyFont() => textToShow_txt.Font = LanguageLoader.FontFor(originalFont!);
}
