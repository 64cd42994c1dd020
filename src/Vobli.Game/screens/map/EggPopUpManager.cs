namespace Vobli;

/// <summary>The map's pop-up in which the duck swaps its special egg.</summary>
public sealed class EggPopUpManager : Component
{
    public Animator bombAnimator = null!;
    public Sprite[] iconSprites = [];
    public Image bombIcon = null!;
    public Animator cableBackAnimator = null!;
    public Animator cableFrontAnimator = null!;
    public Animator vobliAnimator = null!;
    public Label eggName_txt = null!;

    /// <summary>The duck's skin, from 1.</summary>
    public int vobliId = 1;

    public int bombIndex;

    /// <summary>The egg name's font in the languages that content's fonts cover.</summary>
    public Font originalFont = null!;

    /// <summary>Each egg's clip, by its place in the pop-up.</summary>
    public IReadOnlyList<string> bombNames => StoryEggs.Names;

    private static PlayerData? Slot => Services.Carried.playersData?.FirstOrDefault();

    /// <summary>The egg that the duck carries now; -1 if it is none of those on offer.</summary>
    private static int CarriedEgg => Slot is { } slot ? StoryEggs.IndexOf(slot.bombType) : 0;

    /// <summary>Opens on the egg that the duck carries.</summary>
    public void Open(int skin)
    {
        vobliId = skin;
        Entity.SetActive(true);
        ResetPopup();
    }

    public void Close()
    {
        ResetPopup();
        Entity.SetActive(false);
    }

    /// <summary>A choosing press: a new egg rides the cable into the duck, and true is returned; the egg it has needs no ride.</summary>
    public bool FeedNewEgg()
    {
        if (!IsNewBomb())
        {
            return false;
        }

        ReceiveInput(Actions.Accept);
        return true;
    }

    /// <summary>Lets the cable's parts follow one another. True once the egg is in and the pop-up can close.</summary>
    public bool AnimationComplete(string animationName)
    {
        if (animationName == "cable_back_play")
        {
            cableFrontAnimator.Play("play");
        }
        else if (animationName == "egg_entered")
        {
            ChangeVobliAnimation();
        }

        return animationName == "cable_front_play";
    }

    public void ResetPopup()
    {
        vobliAnimator.Play($"vobli{vobliId}_cable");
        ShowEgg(CarriedEgg < 0 ? bombIndex : CarriedEgg);
        cableBackAnimator.Play("idle");
        cableFrontAnimator.Play("idle");
    }

    public void ReceiveInput(string inputName)
    {
        if (inputName is Actions.Left or Actions.Right)
        {
            ShowEgg(Maths.Wrap(bombIndex + MenuScreenManager.Step(inputName), StoryEggs.Names.Count));
            SoundManager.Play(s => s.SFX_CHANGE_BOMB);
        }
        else if (inputName == Actions.Accept)
        {
            SoundManager.Play(s => s.SFX_EGG_IN_CABLE);
            cableBackAnimator.Play("play");
            SavePlayerData();
        }
    }

    public bool IsNewBomb() => bombIndex != Math.Max(CarriedEgg, 0);

    public void ChangeVobliAnimation()
    {
        SoundManager.Play(s => s.SFX_EGG_ENTERS_VOBLI);
        vobliAnimator.Play($"vobli{vobliId}_egg");
    }

    public void RefreshText() => eggName_txt.Key = StoryEggs.NameKey(bombIndex);

    public override void CheckContent()
    {
        cableBackAnimator.ExpectScreenEvent("play", "cable_back_play");
        cableFrontAnimator.ExpectScreenEvent("play", "cable_front_play");
    }

    /// <summary>Remembered once: when enabled again, the label may already wear another language's font.</summary>
    protected override void OnCreate() => originalFont = eggName_txt.Font;

    protected override void OnEnable()
    {
        Localisation.LanguageChanged += OnChangeLanguage;
        OnChangeLanguage();
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= OnChangeLanguage;

    private void OnChangeLanguage() => eggName_txt.Font = LanguageLoader.FontFor(originalFont);

    private void ShowEgg(int egg)
    {
        bombIndex = egg;
        bombAnimator.Play(StoryEggs.Names[egg]);
        bombIcon.Sprite = iconSprites[egg];
        RefreshText();
    }

    private void SavePlayerData()
    {
        Services.Carried.playersData ??= [new PlayerData { playerId = 1, inputId = 0 }];
        Slot!.bombType = StoryEggs.TypeOf(bombIndex);
    }
}
