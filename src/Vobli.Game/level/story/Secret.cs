namespace Vobli;

/// <summary>A cover over a hidden passage, which fades for good when the main player reaches a certain column or row.</summary>
public sealed class Secret : Component
{
    /// <summary>The passage runs sideways, so a column opens it; otherwise a row does.</summary>
    public bool horizontal = true;

    public int columnToDestroy;
    public int rowToDestroy;
    public Animator secretAnimator = null!;

    /// <summary>The cover has faded or been removed.</summary>
    public bool once;

    public bool sendToFrontLayer = true;

    /// <summary>The row counts only between these columns.</summary>
    public bool betweenX;

    public int minX;
    public int maxX;

    /// <summary>The column counts only between these rows.</summary>
    public bool betweenY;

    public int minY;
    public int maxY;

    public void UpdateSecret()
    {
        if (!once && GameManager.instance.IfAlive()?.MainPlayer is { } player
            && OpensAt(player.GetCurrentTileX(), player.GetCurrentTileY()))
        {
            PlaySecretAndSave();
        }
    }

    public void PlaySecretAndSave()
    {
        once = true;
        secretAnimator.Play("secret_fade", 0);
        Persistence.instance.SaveStageData(GetCurrentPosition(), 0, TileElement.TileType.Secret, null);
    }

    public void RemoveSecret()
    {
        once = true;
        secretAnimator.Entity.SetActive(false);
    }

    public Vec2 GetCurrentPosition() => Cells.At(Transform.Position);

    public int GetCurrentTileX() => GetCurrentPosition().x;

    public int GetCurrentTileY() => GetCurrentPosition().y;

    public override void CheckContent() => secretAnimator.ExpectClips("secret_fade");

    protected override void OnFirstFrame()
    {
        if (sendToFrontLayer)
        {
            Transform.SetParent(Level.instance.frontLayer);
        }

        Level.instance.secretsTiles.Add(this);
        Persistence.instance.CheckSecret();
    }

    private bool OpensAt(int x, int y) => horizontal
        ? x == columnToDestroy && (!betweenY || (y >= minY && y <= maxY))
        : y == rowToDestroy && (!betweenX || (x >= minX && x <= maxX));
}
