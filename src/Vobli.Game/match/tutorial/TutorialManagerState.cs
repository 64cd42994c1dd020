namespace Vobli;

/// <summary>One lesson: the game stands still for the teacher's pages, and runs between them until the goal is reached.</summary>
public abstract class TutorialManagerState : GameManagerState
{
    /// <summary>Time to read the hint before the first bomb comes.</summary>
    protected const float SecondsBeforeShooting = 2;

    /// <summary>The lesson is being played.</summary>
    private bool inputEnabled;

    /// <summary>Which control prompt and which touch buttons the lesson shows.</summary>
    protected abstract int Prompt { get; }

    /// <summary>The teacher steps out of sight while the pupil has the whole yard to roam.</summary>
    protected virtual bool HidesTeacher => false;

    private static TutorialManager Tutorial => TutorialManager.instance;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER {GetType().Name}");
        inputEnabled = false;
        Tutorial.ShowPage(TutorialStage.Intro);
    }

    public void OnIntroComplete()
    {
        Begin(game.MainPlayer);
        game.MainPlayer.SetState<PlayerState_TutorialIdle>();
        inputEnabled = true;
        Tutorial.tutorialInputHUD.Enter(Prompt);
        Touch?.SetTutorialInput(Prompt);
        Tutorial.SetAlpha(HidesTeacher ? 0 : 1);
    }

    /// <summary>Clips run on under the pages, so a goal can be reported again once the lesson is won. That is ignored.</summary>
    public void OnActionPerformed()
    {
        if (inputEnabled)
        {
            CountAction();
        }
    }

    public void OnTutorialComplete()
    {
        inputEnabled = false;
        Tutorial.tutorialInputHUD.Exit();
        Touch?.SetControls(TouchController.ControlsType.Text);

        // The blast that wins a lesson must not knock the pupil out of the state in which it turns the pages.
        game.MainPlayer.invulnerable = true;
        game.MainPlayer.SetState<PlayerState_TutorialIntro>();
        Tutorial.SetTutorialStage(TutorialStage.Outro);
        Tutorial.ShowArrowContinue(true);
        Tutorial.ShowPage(TutorialStage.Outro);
        Tutorial.SetAlpha(1);
    }

    /// <summary>Gives the pupil the moves that the lesson is about, and starts its bots.</summary>
    protected abstract void Begin(Player pupil);

    /// <summary>Most lessons are won by a single goal action.</summary>
    protected virtual void CountAction() => OnTutorialComplete();

    protected virtual void SortLayers() => game.SortLayersOnUpdate();

    /// <param name="delay">What to wait for first.</param>
    /// <param name="health">Each bot's health.</param>
    /// <param name="strategyAt">A bot's strategy, by its place in the list of actors.</param>
    protected IEnumerator<Wait> StartAIPlayers(Wait delay, int health, Func<int, AIStrategy> strategyAt)
    {
        yield return delay;
        for (int i = 1; i < game.players.Count; i++)
        {
            if (game.players[i] is Player { isAI: true } bot)
            {
                bot.aiManager!.ChangeBaseStrategy(strategyAt(i), false);
                bot.SetHealth(health);
            }

            game.players[i].GoToInitialState();
        }
    }

    protected override void OnFrame()
    {
        if (inputEnabled)
        {
            game.UpdateGameElements();
            SortLayers();
        }
    }
}
