namespace Vobli;

/// <summary>Keeps the label on its object in the font that the current language calls for.</summary>
public sealed class LocalisedFont : Component
{
    private Label label = null!;
    private Font originalFont = null!;

    protected override void OnCreate()
    {
        label = Entity.Require<Label>();
        originalFont = label.Font;
    }

    protected override void OnEnable()
    {
        Localisation.LanguageChanged += OnChangeLanguage;
        OnChangeLanguage();
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= OnChangeLanguage;

    private void OnChangeLanguage() => label.Font = LanguageLoader.FontFor(originalFont);
}
