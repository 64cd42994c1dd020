/*
 * Turns a stamina value into a number of filled balls and reacts only when that number changes.
 * Reaching none or all of them shows the row and starts a countdown, after which it hides again.
 * The countdown advances inside SetStaminaInHUD, so that method has to be called every frame.
 */
namespace Vobli;

/// <summary>The row of balls over a duck, which shows for a while when its stamina has run out or filled up.</summary>
public sealed class StaminaManager : Component
{
    public List<StaminaBall> staminaImgs = [];
    public int staminaCirclesAmount = 4;

    private int oldStaminaBallsToShow;
    private float timeToShowStamina = 3;
    private float currentTimer;
    private bool checkTimer;
    private bool showingStamina = true;

    public void StartStamina(Colour color)
    {
        staminaImgs.ForEach(ball => ball.fillImg.Colour = color);
        timeToShowStamina = GameConfig.instance.TIME_TO_SHOW_STAMINA_BALLS;
    }

    public void ShowStamina(bool show)
    {
        showingStamina = show;
        foreach (StaminaBall ball in staminaImgs)
        {
            ball.fillImg.Enabled = ball.borderImg.Enabled = show;
        }
    }

    /// <summary>Fills the balls up to and including this index.</summary>
    public void ShowStaminaBalls(int amountToShow)
    {
        for (int i = 0; i < staminaImgs.Count; i++)
        {
            staminaImgs[i].fillImg.Enabled = i <= amountToShow;
            staminaImgs[i].borderImg.Enabled = true;
        }
    }

    public void SetStaminaInHUD(float value)
    {
        // With a stamina of 100 and 4 balls, each stands for 25, so 60 gives 2.4 and rounds to 2.
        int balls = Maths.RoundToInt(value / (GameConfig.instance.VOBLI_STAMINA / staminaCirclesAmount));
        if (balls != oldStaminaBallsToShow)
        {
            oldStaminaBallsToShow = balls;
            OnBallsChanged(balls);
        }

        if (checkTimer && (currentTimer -= Time.Delta) < 0)
        {
            checkTimer = false;
            ShowStamina(false);
        }
    }

    private void OnBallsChanged(int balls)
    {
        if (balls == 0 || balls == staminaCirclesAmount)
        {
            // Enables every fill, so it must come before ShowStaminaBalls, which then switches off
            // the surplus.
            ShowStamina(true);
            currentTimer = timeToShowStamina;
            checkTimer = true;
        }

        if (showingStamina)
        {
            // Turns a count into a last index: 0 balls become -1, which leaves all fills off.
            ShowStaminaBalls(balls - 1);
        }
    }
}
