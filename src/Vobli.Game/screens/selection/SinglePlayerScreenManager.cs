/*
 * Runs the story's set-up as a chain of animations, in which an event reported to
 * OnAnimationComplete starts the next step. The eye opens, the duck appears, the view zooms out
 * and OfferDucks lets the player choose. ConfirmDuck then leads to the egg choice, and ConfirmEgg
 * saves both choices and plays the cable, whose end loads the map. HandleInput reads a button
 * according to selectionState, while vobliPosition and eggPosition hold the current choices. Input
 * is suspended while the view moves between the two choices, until OfferDucks or OfferEggs resumes
 * it.
 */
namespace Vobli;

/// <summary>The story's choice of a duck and then of a special egg, which rides a cable into the duck.</summary>
public sealed class SinglePlayerScreenManager : MenuScreenManager
{
    /// <summary>
    /// PlayDuck builds clip names from "vobli1" to "vobli4", and OnAnimationComplete lists the four
    /// arrivals by name, so a change here needs both the clips and that list to follow.
    /// </summary>
    private const int Skins = 4;

    public static SinglePlayerScreenManager instance = null!;

    /// <summary>The eye that opens before anything else is seen.</summary>
    public Animator ojoAnimator = null!;

    public Animator vobliAnimator = null!;
    public Animator bombAnimator = null!;
    public Animator bgAnimator = null!;
    public Animator vobliContainer = null!;
    public Entity chooseEgg = null!;
    public Label chooseVobli_txt = null!;

    /// <summary>The bar under the duck.</summary>
    public Entity barra = null!;

    public Animator cableBackAnimator = null!;
    public Animator cableFrontAnimator = null!;
    public Animator cableFrontFxAnimator = null!;
    public Animator cableBackFxAnimator = null!;
    /// <summary>
    /// Indexed by eggPosition, so there must be a sprite for each entry of StoryEggs.Names, in the
    /// same order.
    /// </summary>
    public Sprite[] iconSprites = [];
    public Image bombIcon = null!;

    /// <summary>Its parent is the box with the egg's description.</summary>
    public Animator tooltipAnimator = null!;

    public Label tooltipText = null!;
    public Label eggName_txt = null!;
    public Entity[] selectVobliButtons = [];
    public Entity backBtn = null!;
    public Entity okBtn = null!;

    /// <summary>The chosen skin, from 1.</summary>
    public int vobliPosition;

    /// <summary>
    /// Counted from 0, unlike vobliPosition, because it indexes StoryEggs.Names and iconSprites
    /// directly.
    /// </summary>
    public int eggPosition;
    public SelectionState selectionState;

    /// <summary>The description's font in the languages that content's fonts cover.</summary>
    public Font originalFont = null!;

    /// <summary>
    /// Kept apart from originalFont because the name's label may have a font of its own.
    /// </summary>
    private Font eggNameFont = null!;

    /// <summary>Buttons are taken: the controls are the screen's input.</summary>
    public bool controlsEnabled => inputEnabled;

    /// <summary>Each egg's clip, by its place in the selection.</summary>
    public IReadOnlyList<string> bombNames => StoryEggs.Names;

    public enum SelectionState
    {
        ChoosingDuck,
        ChoosingEgg,
    }

    public void EnableControls() => EnableInput();

    public void DisableControls() => DisableInput();

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        Log.Info("SCREEN READY!");
        // With no live transition manager the opening is started here, since it is
        // TransitionOutComplete that plays the eye.
        if (!TransitionManager.instance.IsAlive())
        {
            TransitionOutComplete();
        }

        Services.PlayMenuMusic();
    }

    public override void TransitionOutComplete()
    {
        screenReady = true;
        ojoAnimator.Show("ojo");
    }

    /// <summary>Puts everything back for the next visit.</summary>
    public override void TransitionInComplete()
    {
        // Skin 1 agrees with the vobliPosition that OnEnable sets; the choices themselves are
        // reset there, not here.
        vobliAnimator.Play("vobli1_idle");
        bgAnimator.Play("idle");
        chooseEgg.SetActive(false);
        ShowPrompt(false);
        cableFrontAnimator.Play("CableFrontIdle");
        cableBackAnimator.Play("CableBackIdle");
        PlayCableEffects("CableFrontFxIdle");
        vobliContainer.Play("idle");
    }

    /// <summary>
    /// The names are events sent by the animators, not always clip names: the container's clip
    /// "zoom_out" reports "container_zoom_out", while plain "zoom_out" comes from the duck's
    /// default clip.
    /// </summary>
    public override void OnAnimationComplete(string animationName)
    {
        base.OnAnimationComplete(animationName);
        Log.Info($"SINGLE PLAYER OnAnimationComplete: {animationName}");
        switch (animationName)
        {
            case "ojo":
                ojoAnimator.Hide();
                vobliAnimator.Entity.SetActive(true);
                break;
            case "zoom_out":
                vobliContainer.Play("eye_zoom_out");
                break;
            case "eye_zoom_out":
                ShowPrompt(true);
                // The idle clip is chosen by vobliPosition, and input is resumed only in the next
                // call, so no press can change the duck during the opening.
                PlayDuck("idle");
                OfferDucks();
                Touch?.SetControls(TouchController.ControlsType.Flow);
                Touch?.SetVisible(true);
                break;
            case "container_zoom_out":
                OfferEggs();
                break;
            case "container_zoom_in":
                OfferDucks();
                break;
            case "vobli1_arrive" or "vobli2_arrive" or "vobli3_arrive" or "vobli4_arrive":
                PlayDuck("idle");
                break;
            // Sound cues come by the same route as the ends of clips, and they do not move the
            // flow on.
            case "play_sfx_cable_out":
                SoundManager.Play(s => s.SFX_POP);
                break;
            case "play_sfx_egg_enters":
                SoundManager.Play(s => s.SFX_EGG_ENTERS_VOBLI);
                break;
            case "cable_end":
                LoadScene(nameof(ScreensUIID.screen_map), TransitionManager.Dark, TransitionManager.White, simpleFade: false);
                break;
        }
    }

    /// <summary>
    /// The flow waits for these events. Without "container_zoom_out", for example, OfferEggs would
    /// not run and the input suspended by ConfirmDuck would stay off.
    /// </summary>
    public override void CheckContent()
    {
        ojoAnimator.ExpectRelayedEvent("ojo", "ojo");
        vobliAnimator.ExpectRelayedEvent(vobliAnimator.Default!, "zoom_out");
        vobliContainer.ExpectRelayedEvent("eye_zoom_out", "eye_zoom_out");
        vobliContainer.ExpectRelayedEvent("zoom_out", "container_zoom_out");
        vobliContainer.ExpectRelayedEvent("zoom_in", "container_zoom_in");
        cableBackAnimator.ExpectRelayedEvent("CableBackPlay", "cable_end");
        // RefreshEgg plays the egg's name as a clip, so each name must exist on this animator.
        bombAnimator.ExpectClips([.. StoryEggs.Names]);
    }

    /// <summary>Remembered once: when enabled again, the labels may already wear another language's font.</summary>
    protected override void OnCreate()
    {
        // FontFor is given these remembered fonts at each refresh, not the label's current one, so
        // that one language's font is not taken as the base for the next.
        originalFont = tooltipText.Font;
        eggNameFont = eggName_txt.Font;
    }

    protected override void OnEnable()
    {
        instance = this;
        // Input stays off through the opening, until "eye_zoom_out" leads to OfferDucks.
        SuspendInput();
        (selectionState, vobliPosition, eggPosition) = (SelectionState.ChoosingDuck, 1, 0);
        cableFrontAnimator.Hide();
        // The duck is hidden until the eye has opened; the "ojo" event then activates it, and its
        // default clip carries the flow on.
        vobliAnimator.Hide();
        RefreshEgg();
        Localisation.LanguageChanged += OnChangeLanguage;
    }

    /// <summary>
    /// Pairs with the subscription in OnEnable; without it, each new visit would add another
    /// handler and a disabled screen would still refresh its labels.
    /// </summary>
    protected override void OnDisable() => Localisation.LanguageChanged -= OnChangeLanguage;

    /// <summary>
    /// The guarded duck cases come first, so the unguarded Left, Right, Cancel and Accept below
    /// them are reached only while an egg is being chosen. Moving them up would take the duck's
    /// buttons away.
    /// </summary>
    protected override void HandleInput(string actionName, int playerID)
    {
        bool choosingDuck = selectionState == SelectionState.ChoosingDuck;
        switch (actionName)
        {
            case Actions.Left or Actions.Right when choosingDuck:
                // Skins count from 1 but wrapping works from 0, hence the shift down and back: one
                // step on from duck 4 gives 4 - 1 + 1 = 4, which wraps to 0 and becomes duck 1.
                ShowVobli(Maths.Wrap(vobliPosition - 1 + Step(actionName), Skins) + 1);
                break;
            case Actions.Accept when choosingDuck:
                ConfirmDuck();
                break;
            case Actions.Cancel when choosingDuck:
                GoToLocalMatches();
                break;
            case Actions.Left or Actions.Right:
                ShowBomb(Maths.Wrap(eggPosition + Step(actionName), StoryEggs.Names.Count));
                break;
            case Actions.Special when !choosingDuck:
                ToggleTooltip();
                break;
            case Actions.Cancel:
                BackToDucks();
                break;
            case Actions.Accept:
                ConfirmEgg();
                break;
        }
    }

    private void PlayDuck(string pose) => vobliAnimator.Play($"vobli{vobliPosition}_{pose}");

    private void ShowPrompt(bool shown)
    {
        chooseVobli_txt.Entity.SetActive(shown);
        barra.SetActive(shown);
    }

    /// <summary>
    /// Ends both the opening and the way back from the eggs, so it must undo what ConfirmDuck hid
    /// as well as resume input.
    /// </summary>
    private void OfferDucks()
    {
        ResumeInput();
        ShowSelectVobliButtons(true);
    }

    private void OfferEggs()
    {
        chooseEgg.SetActive(true);
        // The egg last looked at is kept when the player goes back to the ducks, so its clip, icon
        // and texts are set again from eggPosition.
        RefreshEgg();
        ResumeInput();
        backBtn.SetActive(true);
    }

    private void ShowSelectVobliButtons(bool b)
    {
        Array.ForEach(selectVobliButtons, button => button.SetActive(b));
        // Hiding the duck buttons leaves the OK button as it was, because the egg choice still
        // uses it; ConfirmEgg is what hides it.
        okBtn.SetActive(b || okBtn.ActiveSelf);
    }

    private void ShowVobli(int index)
    {
        vobliPosition = index;
        PlayDuck("arrive");
        SoundManager.Play(s => s.SFX_CHANGE_VOBLI);
    }

    private void ConfirmDuck()
    {
        SuspendInput();
        // The state changes at once, but no press is read as an egg choice until the zoom ends and
        // OfferEggs resumes input.
        selectionState = SelectionState.ChoosingEgg;
        StartAlphaBG(fade: true);
        vobliContainer.Play("zoom_out");
        PlayDuck("cable");
        SoundManager.Play(s => s.SFX_CONFIRM);
        ShowSelectVobliButtons(false);
    }

    private void GoToLocalMatches()
    {
        SuspendInput();
        SoundManager.Play(s => s.SFX_BACK);
        Touch?.SetVisible(false);
        LoadOldScene(nameof(ScreensUIID.screen_mode_select), fromGame: false);
    }

    /// <summary>
    /// Mirrors ConfirmDuck. The duck buttons return only at "container_zoom_in", and vobliPosition
    /// is kept, so the same duck arrives again.
    /// </summary>
    private void BackToDucks()
    {
        SuspendInput();
        backBtn.SetActive(false);
        selectionState = SelectionState.ChoosingDuck;
        StartAlphaBG(fade: false);
        vobliContainer.Play("zoom_in");
        chooseEgg.SetActive(false);
        PlayDuck("arrive");
        SoundManager.Play(s => s.SFX_BACK);
    }

    private void StartAlphaBG(bool fade)
    {
        bgAnimator.Play(fade ? "fade" : "enter");
        // OnEnable hid the front cable, so the first confirmed duck is what brings it into view.
        cableFrontAnimator.Entity.SetActive(true);
    }

    private void ToggleTooltip()
    {
        Entity box = tooltipAnimator.Entity.Parent!;
        box.SetActive(!box.ActiveSelf);
        // Showing the same egg again leaves the choice unchanged, but restarts its clip and gives
        // the sound for the toggle.
        ShowBomb(eggPosition);
    }

    private void ShowBomb(int egg)
    {
        eggPosition = egg;
        RefreshEgg();
        SoundManager.Play(s => s.SFX_CHANGE_OPTION);
    }

    /// <summary>
    /// Derives the clip, icon and texts from eggPosition, which must therefore be set first and lie
    /// within both StoryEggs.Names and iconSprites.
    /// </summary>
    private void RefreshEgg()
    {
        bombAnimator.Play(StoryEggs.Names[eggPosition]);
        bombIcon.Sprite = iconSprites[eggPosition];
        SetTooltipText();
        RefreshText();
    }

    private void SetTooltipText()
    {
        tooltipText.Key = StoryEggs.DescriptionKey(eggPosition);
        tooltipText.Font = LanguageLoader.FontFor(originalFont);
    }

    private void RefreshText()
    {
        eggName_txt.Key = StoryEggs.NameKey(eggPosition);
        eggName_txt.Font = LanguageLoader.FontFor(eggNameFont);
    }

    private void OnChangeLanguage()
    {
        SetTooltipText();
        RefreshText();
    }

    /// <summary>
    /// The map is loaded only when the back cable reports "cable_end", so the choice is saved and
    /// input suspended well before, and a second Accept cannot start the cable again.
    /// </summary>
    private void ConfirmEgg()
    {
        cableBackAnimator.Play("CableBackPlay");
        cableFrontAnimator.Play("CableFrontPlay");
        PlayCableEffects("play");
        backBtn.SetActive(false);
        okBtn.SetActive(false);
        PlayDuck("egg");
        SavePlayerData();
        SuspendInput();
        SoundManager.Play(s => s.SFX_CONFIRM);
        SoundManager.Play(s => s.SFX_EGG_IN_CABLE);
        Touch?.SetVisible(false);
    }

    /// <summary>
    /// Both animators get the same clip name, so the back one also needs a clip called
    /// "CableFrontFxIdle".
    /// </summary>
    private void PlayCableEffects(string clipName)
    {
        cableFrontFxAnimator.Play(clipName);
        cableBackFxAnimator.Play(clipName);
    }

    private void SavePlayerData()
    {
        var slot = new PlayerData { playerId = vobliPosition, inputId = 0, bombType = StoryEggs.TypeOf(eggPosition) };
        // Replaces the whole list with this one player, so slots carried over from an earlier
        // match do not remain.
        Services.Carried.playersData = [slot];
        Log.Info($"bomb type: {slot.bombType} - skin: {slot.playerId}");
    }
}
