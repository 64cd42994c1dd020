namespace Vobli;

/// <summary>The settings over a menu screen: a row of languages above the two volume rows.</summary>
public sealed class PopUpSettingsManager : SettingsMenu
{
    private const int Music = 10;
    private const int Effects = 11;
    private const float MusicLowering = 0.4f;

    /// <summary>The first options, in the order of the row. Chinese has none: only the system's language selects it.</summary>
    private static readonly LanguageLoader.languages[] Languages =
        [.. Enum.GetValues<LanguageLoader.languages>().Where(language => language != LanguageLoader.languages.CN)];

    public static PopUpSettingsManager instance = null!;

    public ScrollView languages_scroll = null!;
    public float scroll_to_lerp;
    public float scroll_velocity = 2;

    private static ScreenManager Screen => FlowManager.instance.screenManager!;

    /// <summary>The row then focuses English, which the player has not chosen, so staying on it must not store it.</summary>
    private static bool ChineseIsSelected => LanguageLoader.getSelectedLanguage() == LanguageLoader.languages.CN;

    public void EnterAnimation()
    {
        SoundManager.Play(s => s.SFX_OPEN_PAUSE);

        // Reopened before it has left, the pop-up still shows the page on which it was closed.
        PageAnimator.Play("Settings_exit_left", 1);
        page = OptionsPage;
        PageAnimator.Play("Settings_enter_right");
        setOptionIndexByLanguage();
        SetFocus(currentOptionIndex);
        Services.Sound.musicAudioSource.Volume -= MusicLowering;
        RefreshBars();
    }

    public override void ReceiveInput(string inputName)
    {
        Log.Info($"settings input: {inputName}");

        // "Bomb" and "Shield" only come ahead of the "accept" and "cancel" of the same press.
        if (!Screen.settingsShowing || inputName is Actions.Bomb or Actions.Shield || Browse(inputName))
        {
            return;
        }

        if (inputName is Actions.Cancel or Actions.Start || (inputName == Actions.Accept && page != ServicesPage))
        {
            Close();
        }

        if (page == OptionsPage)
        {
            HandleOptionInput(inputName);
            SetFocus(currentOptionIndex);
        }
    }

    public void LanguageClicked(int option)
    {
        SetFocus(option);
        setLanguageByOptionIndex();
    }

    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
    }

    protected override void OnFrame() => languages_scroll.HorizontalPosition =
        Maths.Lerp(languages_scroll.HorizontalPosition, scroll_to_lerp, Time.Delta * scroll_velocity);

    private void Close()
    {
        SoundManager.Play(s => s.SFX_CLOSE_PAUSE);
        ApplyVolumes();
        Screen.settingsShowing = false;
        FlowManager.instance.loadMultipleScenes!.ClosePopUp();
    }

    private void HandleOptionInput(string inputName)
    {
        switch (inputName, currentOptionIndex)
        {
            case (Actions.Left or Actions.Right, Music):
                ChangeMusicVolume(VolumeChange(inputName));
                break;
            case (Actions.Left or Actions.Right, Effects):
                ChangeSfxVolume(VolumeChange(inputName));
                break;
            case (Actions.Left or Actions.Right, _):
                currentOptionIndex = Maths.Wrap(currentOptionIndex + MenuScreenManager.Step(inputName), Languages.Length);
                setLanguageByOptionIndex();
                break;
            case (Actions.Up, Music) or (Actions.Down, Effects):
                setOptionIndexByLanguage();
                break;
            case (Actions.Down, Music):
                currentOptionIndex = Effects;
                break;
            case (Actions.Up, Effects) or (Actions.Down, _):
                currentOptionIndex = Music;
                break;
            case (_, < Music) when !ChineseIsSelected:
                setLanguageByOptionIndex();
                break;
        }
    }

    private void setLanguageByOptionIndex()
    {
        LanguageLoader.setLanguage(Languages[currentOptionIndex]);
        scroll_to_lerp = (float)currentOptionIndex / Languages.Length;
    }

    private void setOptionIndexByLanguage()
    {
        currentOptionIndex = Math.Max(Array.IndexOf(Languages, LanguageLoader.getSelectedLanguage()), 0);
        scroll_to_lerp = (float)currentOptionIndex / (Languages.Length - 1);
    }
}
