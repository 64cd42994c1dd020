/*
 * Keeps the duck inside a holder and moves it by giving that holder a new parent and position. The
 * duck starts hidden; Appear shows it, StandOn moves it to a node, and LeaveWorld hides it and
 * puts the holder back.
 */
namespace Vobli;

/// <summary>The player's duck on the map, and the holder that carries it from the carousel to a world and from node to node.</summary>
internal sealed class MapDuck
{
    private static readonly Vector2 OffsetOnNode = new(-70, 140);

    private readonly Transform vobliParent;
    private readonly Transform vobliStartingParent;
    private readonly Vector2 vobliStaringPos;
    private readonly Animator vobliAnimator;
    private readonly Entity vobli;
    private readonly int skin;

    /// <summary>
    /// The holder must be in its home place here: the parent and position it has now are what
    /// LeaveWorld restores.
    /// </summary>
    public MapDuck(Transform holder, int skin)
    {
        (vobliParent, vobliStartingParent, vobliStaringPos, this.skin) = (holder, holder.Parent!, holder.Position, skin);
        vobli = Entity.Instantiate($"VobliInMap/Vobli{skin}", holder);
        vobliAnimator = vobli.Require<Animator>(includeInactive: true);
        vobli.SetActive(false);
    }

    /// <summary>
    /// Each skin has its own clips: "idle" for skin 2 plays "idle_2".
    /// </summary>
    public void Play(string clip) => vobliAnimator.Play($"{clip}_{skin}");

    public void Appear(string clip, Transform landing, float height)
    {
        MoveTo(landing, new Vector2(0, height));
        vobli.SetActive(true);
        Play(clip);
    }

    public void StandOn(LevelOnMapHandler node) => MoveTo(node.vobliParent, OffsetOnNode);

    public void LeaveWorld()
    {
        vobli.SetActive(false);
        MoveTo(vobliStartingParent, vobliStaringPos);
    }

    public void Destroy() => vobli.Destroy();

    private void MoveTo(Transform parent, Vector2 position)
    {
        vobliParent.SetParent(parent, keepPlace: false);
        vobliParent.Position = position;
    }
}
