namespace Vobli;

/// <summary>A signpost with pages for the player to read.</summary>
public sealed class Sign : TileElement
{
    public TextToShow[] textsToShow = [];
}
