namespace Vobli;

/// <summary>What the pause menu and the settings pop-up share: pages to turn, a focus marker and the two volumes.</summary>
public abstract class SettingsMenu : Component
{
    protected const int OptionsPage = 0;
    protected const int ServicesPage = 1;

    private const int ControlsPage = 2;
    private const float VolumeStep = 0.1f;

    public Transform focusRT = null!;
    public Transform[] optionParents = [];

    /// <summary>Where the marker sits in each option; in its middle if none is given.</summary>
    public Vector2[] focusPositions = [];

    public int currentOptionIndex;
    public Image musicBarFill = null!;
    public Image sfxBarFill = null!;

    /// <summary>Each page has its own animator.</summary>
    public Transform[] pagesRT = [];

    public int page;
    public Button achievementsBtn = null!;
    public Button leaderboardBtn = null!;

    private bool usingJoystick;

    /// <summary>The current page's animator.</summary>
    public Animator PageAnimator => pagesRT[page].Entity.Require<Animator>();

    protected virtual float HeardMusicVolume => Services.Carried.musicVol;

    /// <summary>The page of controls is left out when the game is played by touch.</summary>
    private int Pages => usingJoystick ? ControlsPage + 1 : ControlsPage;

    /// <summary>Also what on-screen buttons call.</summary>
    public abstract void ReceiveInput(string inputName);

    /// <summary>The music is heard at once at the new volume, even while the menu has lowered it.</summary>
    public void ChangeMusicVolume(float value)
    {
        Services.Carried.musicVol = Persistence.StoreVolume(Persistence.MusicVolumeKey, Services.Carried.musicVol + value);
        Services.Sound.musicAudioSource.Volume = HeardMusicVolume;
        OnVolumeChanged();
    }

    /// <summary>Leaves the music alone, so that it stays as low as the menu has set it.</summary>
    public void ChangeSfxVolume(float value)
    {
        Services.Carried.sfxVol = Persistence.StoreVolume(Persistence.SfxVolumeKey, Services.Carried.sfxVol + value);
        Services.Sound.sfxAudioSource.Volume = Services.Carried.sfxVol;
        OnVolumeChanged();
    }

    public override void CheckContent() => Array.ForEach(pagesRT, each => each.Entity.Require<Animator>()
        .ExpectClips("Settings_enter_left", "Settings_enter_right", "Settings_exit_left", "Settings_exit_right"));

    protected static float VolumeChange(string leftOrRight) => MenuScreenManager.Step(leftOrRight) * VolumeStep;

    protected override void OnEnable()
    {
        usingJoystick = Services.MainPlayerHasController;
        Button.Selected = null;
    }

    protected void ApplyVolumes()
    {
        Services.Sound.musicAudioSource.Volume = HeardMusicVolume;
        Services.Sound.sfxAudioSource.Volume = Services.Carried.sfxVol;
    }

    protected void RefreshBars()
    {
        RefreshMusicBar();
        RefreshSfxBar();
    }

    protected void SetFocus(int index)
    {
        currentOptionIndex = index;
        FocusMarker.Place(focusRT, optionParents[index], focusPositions.ElementAtOrDefault(index));
        if (usingJoystick)
        {
            SoundManager.Play(s => s.SFX_CHANGE_PAUSE_OPTION);
        }
    }

    /// <summary>There is no play service on the desktop, and the button shows as unavailable.</summary>
    public void OpenAchievements()
    {
    }

    /// <inheritdoc cref="OpenAchievements"/>
    public void OpenLeaderboard()
    {
    }

    /// <summary>Turns the page on "LB" and "Aim", and moves between the services. False for any other input.</summary>
    protected bool Browse(string inputName)
    {
        switch (inputName)
        {
            case Actions.LB:
                TurnPage(-1, "Settings_exit_right", "Settings_enter_left");
                return true;
            case Actions.Aim:
                TurnPage(1, "Settings_exit_left", "Settings_enter_right");
                return true;
            case Actions.Up or Actions.Down when page == ServicesPage:
                Button.Selected = Button.Selected == achievementsBtn ? leaderboardBtn : achievementsBtn;
                return true;
            default:
                return false;
        }
    }

    protected void OnPageChanged() => Button.Selected = usingJoystick && page == ServicesPage ? achievementsBtn : null;

    private void RefreshMusicBar() => musicBarFill.Fill = Services.Carried.musicVol;

    private void RefreshSfxBar() => sfxBarFill.Fill = Services.Carried.sfxVol;

    private void OnVolumeChanged()
    {
        RefreshBars();
        SoundManager.Play(s => s.SFX_CHANGE_OPTION);
    }

    private void TurnPage(int step, string exitClip, string enterClip)
    {
        PageAnimator.Play(exitClip);
        page = Maths.Wrap(page + step, Pages);
        PageAnimator.Play(enterClip);
        SoundManager.Play(s => s.SFX_CHANGE_TAB);
        OnPageChanged();
    }
}
