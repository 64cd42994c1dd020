namespace Vobli;

/// <summary>The two teams' shares of the painted floor, filled from opposite ends.</summary>
public sealed class PaintBar : Component
{
    public Image team1Bar = null!;
    public Image team2Bar = null!;

    public void SetBarFill(float team1) => (team1Bar.Fill, team2Bar.Fill) = (team1, 1 - team1);

    protected override void OnFirstFrame()
    {
        if (GameConfig.instance.gameMode != GameMode.Paint)
        {
            DestroyComponent();
        }
    }
}
