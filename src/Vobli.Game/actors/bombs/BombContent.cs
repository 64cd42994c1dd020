/*
 * Ties the bombs' code to their templates by name. SpritePath gives the path that Bomb.SetBomb
 * instantiates and that the check here builds from. Check, reached through Bomb.CheckContent,
 * first tests the effect animators on the bomb itself, then builds every kind's sprite to test its
 * clips and events, and last the drill's extra ones.
 */
namespace Vobli;

/// <summary>
/// What a bomb needs of its templates: where each kind's sprite is, and the clips and events that its states rely on.
/// </summary>
internal static class BombContent
{
    /// <summary>
    /// Clips that end alike share one word: both bounce clips must pass "bounce" to
    /// AnimationComplete.
    /// </summary>
    private static readonly (string Clip, string End)[] AwaitedEnds =
    [
        ("spawn", "spawn"), ("spawn_checkpoint", "checkpoint"), ("checkpoint", "checkpoint"), ("parry", "parry"),
        ("bounce_horizontal", "bounce"), ("bounce_vertical", "bounce"), ("explode", "explode"), ("explode_two", "explode"),
    ];

    /// <summary>
    /// The enum name is part of the path: Ice gives "Bomb/BombIceSprite", Normal just
    /// "Bomb/BombSprite".
    /// </summary>
    public static string SpritePath(BombType type) => $"Bomb/Bomb{(type == BombType.Normal ? "" : type)}Sprite";

    public static void Check(Bomb bomb)
    {
        bomb.sparkAnimator.ExpectClips("play");
        bomb.anticipationAnimator.ExpectClips("circle", "cross");
        bomb.explosionAnimator.ExpectClips("explosion_paint_0", "explosion_paint_1");
        foreach (string character in (string[])["", "2", "3", "4"])
        {
            bomb.explosionAnimator.ExpectClips("explode" + character, "explode_two" + character);
        }

        foreach (BombType type in Enum.GetValues<BombType>())
        {
            Animator sprite = SpriteOf(type);
            sprite.ExpectClips("idle", "idle_loco", "moving");
            Array.ForEach(AwaitedEnds, awaited => sprite.ExpectEvent(awaited.Clip, nameof(Bomb.AnimationComplete), awaited.End));
        }

        CheckDrill(SpriteOf(BombType.Drill));
    }

    private static Animator SpriteOf(BombType type) => Runtime.Content.Template(SpritePath(type)).Build().Require<Animator>();

    private static void CheckDrill(Animator sprite)
    {
        sprite.ExpectEvent("spawn", nameof(Bomb.PrintEvent), "spawn_buried");
        // Bomb.Bury plays "bury_" plus its stage, so these three clips must keep step with
        // BuryStages.
        sprite.ExpectClips("push", "push_up", "push_down", "bury_1", "bury_2", "bury_3");
        foreach (string way in (string[])["horizontal", "up", "down"])
        {
            sprite.ExpectClips($"moving_{way}", $"stuck_{way}", $"stuck_{way}_idle");
        }
    }
}
