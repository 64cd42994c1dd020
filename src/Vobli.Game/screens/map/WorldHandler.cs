namespace Vobli;

/// <summary>One slot of the map's carousel: a world with its name, its lock and how much of it is done.</summary>
public sealed class WorldHandler : CarouselCard
{
    private const int Percent = 100;

    public Image worldImg = null!;

    /// <summary>The world that the slot shows, counted from 0.</summary>
    public int worldAssigned;

    public Label name_txt = null!;
    public Label progress_txt = null!;

    /// <summary>Holds the path while the world is open.</summary>
    public Transform levelsParent = null!;

    /// <summary>Where the duck lands.</summary>
    public Transform vobliContainer = null!;

    /// <summary>Each world's stepping stones, shown while that world is unlocked.</summary>
    public List<Entity> piedrasObjects = [];

    public Entity lockImg = null!;
    public Button btn = null!;
    public bool locked;

    private List<WorldData> worldData = [];
    private Entity? currentPiedrasGObj;

    /// <summary>What a click does in the slot that the world is in now.</summary>
    public Action? Listener { get; set; }

    public WorldData World => worldData[worldAssigned];

    public void SetInitialDataSource(List<WorldData> worldData)
    {
        this.worldData = worldData;
        SetData();
    }

    public void SetWorldAssgined(int world)
    {
        worldAssigned = world;
        SetData();
    }

    /// <summary>Takes the world of another slot.</summary>
    public void RefreshData(int idToSet) => SetWorldAssgined(MapScreenManager.instance.worldHandlers[idToSet].worldAssigned);

    public void SetData()
    {
        setText();
        Unlock();
        int won = StoryProgress.BestLevel(worldAssigned) + 1;
        int percent = Maths.RoundToInt((float)Percent * won / StoryProgress.LevelsIn(worldAssigned));
        progress_txt.Text = $"{Math.Clamp(percent, 0, Percent)}%";
    }

    public void setText() => name_txt.Key = World.nameKey;

    /// <summary>Shows the world as locked or open, by the stored progress.</summary>
    public void Unlock()
    {
        locked = !StoryProgress.IsOpen(World.worldId - 1);
        lockImg.SetActive(locked);
        worldImg.Sprite = locked ? World.worldLockedSprite : World.worldSprite;
        currentPiedrasGObj?.SetActive(false);
        currentPiedrasGObj = locked ? null : piedrasObjects[worldAssigned];
        currentPiedrasGObj?.SetActive(true);
    }

    public void PrintEvent(string eventName)
    {
        if (eventName == "world_zoom_out_end")
        {
            MapScreenManager.instance.CenterZoomIn();
        }
    }

    public override void CheckContent()
    {
        base.CheckContent();
        animator.ExpectEvent("CenterZoomOut", nameof(PrintEvent), "world_zoom_out_end");
    }

    protected override void OnCreate() => btn.Clicked += () => Listener?.Invoke();
}
