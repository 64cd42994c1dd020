namespace Vobli;

/// <summary>The health bar over a duck, by which its panel fades, or the boss's bar.</summary>
public sealed class HealthBar : FadingBar
{
    public PlayerHUD? playerHUD;
    public bool bossBar;
    public Label? bossName;

    /// <summary>Before its duck, which may hide it on its own first frame.</summary>
    protected override int FirstFrameOrder => -10;

    public void SetHealthBar(float value)
    {
        // An empty bar would hang over a duck that is no longer there.
        Transform.Visible = bossBar || value > 0;
        barFill.Fill = value / maxValue;
    }

    public void SetBarFillColor(int colorNumber) => barFill.Colour = HudManager.instance.vobliColors[colorNumber];

    public void SetBossText(string text) => bossName?.Text = text;

    public override void SetAlpha(float alpha) => playerHUD?.SetAlpha(alpha);

    protected override void OnFirstFrame() =>
        maxValue = bossBar ? GameConfig.instance.BOSS_HEALTH : GameManager.instance.GetHealthForGameMode(GameConfig.instance.gameMode);
}
