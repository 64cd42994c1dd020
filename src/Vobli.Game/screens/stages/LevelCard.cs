/*
 * Holds one arena's isLocked flag and toggles its focus and lock marks; SetLocked changes the mark
 * only, not the flag.
 */
namespace Vobli;

/// <summary>One arena's card in the stage select.</summary>
public sealed class LevelCard : Component
{
    public bool isLocked;
    public Entity focusGO = null!;
    public Entity lockedGO = null!;
    public ArenaPicture picture = null!;

    public void SetFocus(bool focused) => focusGO.SetActive(focused);

    public void SetLocked(bool locked) => lockedGO.SetActive(locked);
}
