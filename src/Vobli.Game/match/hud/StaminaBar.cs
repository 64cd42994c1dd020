/*
 * Fills by stamina over the configured full amount, read on the first frame: 50 of 100 fills half.
 */
namespace Vobli;

/// <summary>Shows stamina as a bar.</summary>
public sealed class StaminaBar : FadingBar
{
    public void SetStaminaBar(float value) => barFill.Fill = value / maxValue;

    public override void SetAlpha(float alpha) => barFill.Colour = Entity.Require<Image>().Colour = Colour.White.WithAlpha(alpha);

    protected override void OnFirstFrame() => maxValue = GameConfig.instance.VOBLI_STAMINA;
}
