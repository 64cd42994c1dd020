namespace Vobli;

/// <summary>The three clips of a move that looks different from the side, from behind and from the front.</summary>
public sealed record FacingClips(string Side, string Back, string Front)
{
    public static readonly FacingClips Idle = Suffixed("idle");
    public static readonly FacingClips Walk = Suffixed("walk");
    public static readonly FacingClips WalkStop = Suffixed("walk_stop");
    public static readonly FacingClips DropBomb = Suffixed("drop_bomb");
    public static readonly FacingClips Dash = new("dash", "dash_up", "dash_down");

    public IEnumerable<string> All => [Side, Back, Front];

    public string For(int dir) => dir switch { Dir.Up => Back, Dir.Down => Front, _ => Side };

    private static FacingClips Suffixed(string name) => new(name, name + "_back", name + "_front");
}
