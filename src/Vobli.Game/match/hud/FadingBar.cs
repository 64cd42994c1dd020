namespace Vobli;

/// <summary>A bar that fills to a share of its maximum, and fades a step at a time towards a wanted opacity.</summary>
public abstract class FadingBar : Component
{
    public Image barFill = null!;
    public float maxValue = 1;

    private float targetValue = 1;
    private float lerpValue = 1;

    public void Show(bool show) => Entity.SetActive(show);

    public void SetAlphaValue(float target) => targetValue = target;

    public void UpdateValues()
    {
        lerpValue += (targetValue - lerpValue) / GameConfig.instance.SPEED_FOR_ALPHA_BARS;
        SetAlpha(lerpValue);
    }

    public abstract void SetAlpha(float alpha);
}
