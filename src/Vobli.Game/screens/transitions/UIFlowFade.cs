namespace Vobli;

/// <summary>Fades a full-screen image in, holds it while the screen behind it changes, and fades it out.</summary>
public sealed class UIFlowFade : Component
{
    public float stayTime = 1;
    public float speed = 2;

    private Image image = null!;
    private Colour vColor;

    /// <param name="a">Called once the screen is covered.</param>
    public void Activate(Action a)
    {
        StopAllRoutines();
        StartRoutine(Fade(a));
    }

    protected override void OnFirstFrame()
    {
        image = Entity.Require<Image>();
        vColor = image.Colour;
    }

    private IEnumerator<Wait> Fade(Action onCover)
    {
        for (float counter = 0; counter <= 1; counter += Time.Delta * speed)
        {
            Cover(counter);
            yield return Wait.NextFrame;
        }

        Cover(1);
        onCover();
        yield return Wait.Seconds(stayTime);
        for (float counter = 1; counter >= 0; counter -= Time.Delta * speed)
        {
            Cover(counter);
            yield return Wait.NextFrame;
        }

        Cover(0);
    }

    private void Cover(float share) => image.Colour = vColor.WithAlpha(Math.Min(vColor.A + share, 1));
}
