/*
 * Steps through tutorialStates, one lesson at a time. OnStart readies the text box and prompt and
 * enters the lesson's game state; ContinueIntro then turns the opening pages and lets play begin.
 * Game events reach the running lesson through OnActionPerformed and OnPlayerKilled, and once it
 * is won ContinueEnd turns the closing pages. EndTutorial starts the wipe, whose finished clips
 * come back through OnAnimationComplete: the first swaps the level, the second calls OnStart for
 * the next lesson. After the last lesson ExitTutorial records the win and leaves.
 */
namespace Vobli;

/// <summary>Takes the player through the lessons: pages the teacher's texts, swaps the levels behind a wipe and ends on the map.</summary>
public sealed class TutorialManager : Component
{
    public static TutorialManager instance = null!;

    public TutorialState[] tutorialStates = [];
    public int currentTutorialIndex;
    public TutorialStage tutorialStage;
    public TutorialInputHUD tutorialInputHUD = null!;

    private const int FirstWorld = 1;
    private const string WipeTemplate = "Tutorial/TutorialTransition";

    /// <summary>
    /// Shared by the intro and outro pages. It has to be back at 0 when either run begins, which
    /// TurnPage sees to by wrapping.
    /// </summary>
    private int currentTextIndex;
    private TutorialTextHandler tutorialTextHandler = null!;
    private Skeleton skeletonCharacter = null!;
    private Animator transitionAnimator = null!;

    private static GameManager Game => GameManager.instance;

    private static TutorialManagerState? RunningLesson => Game.GetCurrentState() as TutorialManagerState;

    private static Transform AboveHud => HudManager.instance.Transform.Parent!;

    private TutorialState Lesson => tutorialStates[currentTutorialIndex];

    private bool IsLastLesson => currentTutorialIndex + 1 >= tutorialStates.Length;

    /// <summary>
    /// Runs once for each lesson. The text box must exist before the lesson's state is set, because
    /// entering that state shows the first intro page at once.
    /// </summary>
    public void OnStart()
    {
        Log.Info($"TUTORIAL MANAGER START");
        tutorialStage = TutorialStage.Intro;
        CreateTextContainer();
        CreateInputOnHUD();
        SetTutorialState(Lesson);
    }

    public void CreateTextContainer()
    {
        if (!tutorialTextHandler.IsAlive())
        {
            tutorialTextHandler = Entity.Instantiate("Tutorial/TutorialText", Game.PlayCanvas).Require<TutorialTextHandler>();
            skeletonCharacter = tutorialTextHandler.Entity.Require<Skeleton>();
        }

        // Hidden even when reused, so that the next ShowText finds it inactive and plays its
        // entrance again.
        tutorialTextHandler.Entity.SetActive(false);
    }

    public void CreateInputOnHUD()
    {
        if (!tutorialInputHUD.IsAlive())
        {
            tutorialInputHUD = Entity.Instantiate("Tutorial/TutorialInputOnHUD", AboveHud).Require<TutorialInputHUD>();
            tutorialInputHUD.Transform.SiblingIndex = 0;
        }

        tutorialInputHUD.Exit();
    }

    public void CreateTutorialTransition()
    {
        if (!transitionAnimator.IsAlive())
        {
            transitionAnimator = Entity.Instantiate(WipeTemplate, AboveHud).Require<Animator>();
        }
    }

    /// <summary>
    /// The lesson's name picks the state; a name not listed here leaves the current state running.
    /// </summary>
    public void SetTutorialState(TutorialState lesson)
    {
        Log.Info($"SetTutorialState: {lesson.name}");
        Action<FSMData?>? enter = lesson.name switch
        {
            "move" => Game.SetState<GameManagerState_TutorialMove>,
            "drop_bomb" => Game.SetState<GameManagerState_TutorialDrop>,
            "reflect" => Game.SetState<GameManagerState_TutorialReflect>,
            "shield" => Game.SetState<GameManagerState_TutorialShield>,
            "parry" => Game.SetState<GameManagerState_TutorialParry>,
            "stun" => Game.SetState<GameManagerState_TutorialStun>,
            _ => null,
        };
        enter?.Invoke(null);
    }

    public void SetTutorialStage(TutorialStage stage) => tutorialStage = stage;

    /// <summary>
    /// Reads the page at the current index, so the page must be turned before this is called. A
    /// stage without pages, such as Transition, gives an empty key.
    /// </summary>
    public string GetTextToShowKey(TutorialStage stage) => PageOf(stage)?.textToShow ?? "";

    public string GetFaceToShowKey(TutorialStage stage) => PageOf(stage)?.vobliFace ?? "";

    /// <summary>Has the teacher say the current page of one part of the lesson.</summary>
    public void ShowPage(TutorialStage stage)
    {
        ShowText(Localisation.Get(GetTextToShowKey(stage)));
        SetAnimation(GetFaceToShowKey(stage));
    }

    public void ShowText(string text)
    {
        if (!tutorialTextHandler.Entity.ActiveSelf)
        {
            tutorialTextHandler.Entity.SetActive(true);
            tutorialTextHandler.animator.Play("tutorial_enter", 0);
        }

        tutorialTextHandler.textToShow_txt.Text = text;
    }

    public void SetAnimation(string name)
    {
        // A face that is already playing is left alone, so two pages with the same face do not
        // restart its loop.
        if (!skeletonCharacter.IsPlaying(name))
        {
            skeletonCharacter.Play(name, loop: true);
        }
    }

    public void SetAlpha(float value) => skeletonCharacter.IfAlive()?.Colour = Colour.White.WithAlpha(value);

    public void ShowArrowContinue(bool show) => tutorialTextHandler.arrowContinueTextRT.Entity.SetActive(show);

    public void ContinueIntro()
    {
        Log.Info($"CONTINUE INTRO!");
        SoundManager.Play(s => s.SFX_CONTINUE_TEXT);
        bool morePages = TurnPage(Lesson.textsIntro);
        ShowArrowContinue(morePages);
        ShowPage(morePages ? TutorialStage.Intro : TutorialStage.During);
        // With no lesson running, the stage stays at Intro.
        if (!morePages && RunningLesson is { } lesson)
        {
            lesson.OnIntroComplete();
            tutorialStage = TutorialStage.During;
        }
    }

    public void ContinueEnd()
    {
        Log.Info($"CONTINUE END!");
        if (TurnPage(Lesson.textsOutro))
        {
            ShowPage(TutorialStage.Outro);
        }
        else
        {
            // Set before leaving, so that the stage no longer stands for a page of the outro.
            tutorialStage = TutorialStage.Transition;
            EndTutorial();
        }
    }

    public void OnActionPerformed() => RunningLesson?.OnActionPerformed();

    public void OnPlayerKilled(int playerDeadId)
    {
        Log.Info($"playerDeadId: {playerDeadId}");
        // These two lessons are won by a knockout. In the others a death counts for nothing here,
        // and the id is only logged.
        if (RunningLesson is GameManagerState_TutorialReflect or GameManagerState_TutorialParry)
        {
            OnActionPerformed();
        }
    }

    /// <summary>Leaves the current lesson.</summary>
    public void EndTutorial()
    {
        Log.Info($"NEXT TUTORIAL!");
        tutorialInputHUD.Exit();
        // The last lesson leaves without a wipe. Otherwise this only starts the clip, and the
        // level is swapped when the clip reports its end.
        if (IsLastLesson)
        {
            ExitTutorial();
            return;
        }

        CreateTutorialTransition();
        transitionAnimator.Entity.SetActive(true);
        transitionAnimator.Play("enter", 0);
    }

    public void OnAnimationComplete(string name)
    {
        Log.Info($"tutorial animationComplete: {name}");
        if (name == "transition_enter")
        {
            StartRoutine(SwapLevels());
        }
        else if (name == "transition_exit")
        {
            transitionAnimator.Entity.SetActive(false);
            OnStart();
        }
    }

    /// <summary>Leaves the tutorial as won, which opens the first story level.</summary>
    public void ExitTutorial()
    {
        Log.Info($"Tutorial complete!");
        Persistence carried = Persistence.instance;
        // Only a value below 0 is raised, so someone who replays the tutorial with a highest level
        // of 4 keeps it.
        if (carried.LoadHighestLevelForWorld(FirstWorld) < 0)
        {
            carried.SaveHighestLevelForWorld(FirstWorld, 0);
        }

        carried.backFromLevel = true;
        carried.levelWon = true;
        AbortTutorial();
    }

    /// <summary>
    /// Leaves without recording a win; ExitTutorial sets its flags first and then comes through
    /// here as well.
    /// </summary>
    public void AbortTutorial()
    {
        if (TouchController.instance.IfAlive() is { } touch)
        {
            touch.SetControls(TouchController.ControlsType.Flow);
            touch.SetVisible(false);
        }

        GameScreenManager.instance.AbortTutorial();
    }

    public override void CheckContent()
    {
        // An empty run of pages would make PageOf read past the array and TurnPage divide by zero.
        if (tutorialStates.FirstOrDefault(lesson => lesson.textsIntro is [] || lesson.textsOutro is []) is { } silent)
        {
            throw Source.Error($"the lesson '{silent.name}' needs a page before it and a page after it");
        }
    }

    protected override void OnCreate() => instance = this;

    private TextToShow? PageOf(TutorialStage stage) => stage switch
    {
        TutorialStage.Intro => Lesson.textsIntro[currentTextIndex],
        TutorialStage.During => Lesson.textDuring,
        TutorialStage.Outro => Lesson.textsOutro[currentTextIndex],
        _ => null,
    };

    /// <summary>False after the last page, when the count starts again for the next run of pages.</summary>
    private bool TurnPage(TextToShow[] pages)
    {
        // With three pages the index goes 0, 1, 2 and back to 0, so the third call returns false.
        // A single page returns false on the first call.
        currentTextIndex = (currentTextIndex + 1) % pages.Length;
        return currentTextIndex > 0;
    }

    private IEnumerator<Wait> SwapLevels()
    {
        Level level = Level.instance;
        tutorialTextHandler.Entity.SetActive(false);
        level.RemoveAllTileObjects();
        level.RemoveBrokenTiles();
        level.RemoveFrontTiles();
        level.levelConfig.Entity.Destroy();
        level.ResetLevel();
        // The old tiles and level settings are dealt with in one frame, and the leftovers and
        // actors only after it has ended.
        yield return Wait.EndOfFrame;

        foreach (Transform leftover in level.backgroundLayer.Children)
        {
            leftover.Entity.Destroy();
        }

        Game.players.ForEach(actor => actor.Entity.Destroy());
        Game.players.Clear();
        yield return Wait.EndOfFrame;

        // From here on Lesson means the next one. The index stays in range because EndTutorial has
        // already turned the last lesson away.
        currentTutorialIndex++;
        level.CreateLevel(Lesson.levelToUse);
        level.SortLayers();
        if (level.oneBotPresent)
        {
            level.CreatePathfinderGrid(level.levelWidth, level.levelHeight);
        }

        // The new level is complete before the wipe lifts; the end of this clip starts the lesson.
        transitionAnimator.Play("exit", 0);
    }
}
