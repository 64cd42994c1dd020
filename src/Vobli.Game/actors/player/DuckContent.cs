/*
 * Checks that the animators of a duck hold the clips and events that its code waits for. Check
 * looks at the effect overlays of the given player, then builds each skin's sprite template and
 * passes its animator to CheckSkin. Clips that only have to exist are listed apart from those that
 * must also report their end or raise an event midway.
 */
namespace Vobli;

/// <summary>The clips that a duck's states play, and the events without which they would wait for ever.</summary>
internal static class DuckContent
{
    private const int Skins = 4;

    private static readonly string[] Played =
    [
        .. FacingClips.Idle.All, .. FacingClips.Walk.All, .. FacingClips.Dash.All,
        "shield_loop", "frozen_loop", "respawn_loop", "drill_pushed_up", "drill_pushed_down", "drill_pushed_horizontal",
        "attacked_by_boxer", "resorte", "dance",
    ];

    /// <summary>
    /// Each of these must raise AnimationComplete with its own clip name, since a state compares
    /// that name before it moves on.
    /// </summary>
    private static readonly string[] EndedUnderOwnName =
    [
        "reflect", "shield_intro", "shield_stop", "shield_break", "shield_fail", "eat_powerup", "grab", "stairs_up", "stairs_down",
        "hit", "stunned", "wall_bounce", "frozen_start", "frozen_start_hit", "frozen_exit", "frozen_exit_hit",
        "die", "respawn_intro", "respawn", "fall", "exit_hole", "teleport_in",
    ];

    private static readonly (string Clip, string Event)[] Events =
    [
        .. FacingClips.DropBomb.All.Select(clip => (clip, "drop_bomb_spawn")),
        ("reflect", "best_parry_end"), ("reflect", "check_shield"), ("eat_powerup", "eat_powerup"),
        ("frozen_exit", "ice_break"), ("teleport_in", "teleport_land"),
    ];

    public static void Check(Player player)
    {
        player.stateFxAnimator.ExpectClips("poison");
        player.powerupFxAnimator.ExpectClips("Speed", "Strength");
        // The end of "Health" is reported as "health_fx", the name on which
        // Player.AnimationComplete stops the effect.
        ExpectEnd(player.powerupFxAnimator, "Health", "health_fx");
        ExpectEnd(player.powerupFxAnimator, "strength_intro", "strength_intro");
        // Skins count from 1, so the templates run from "Sprite/sprites1" to "Sprite/sprites4".
        for (int skin = 1; skin <= Skins; skin++)
        {
            CheckSkin(Runtime.Content.Template($"Sprite/sprites{skin}").Build().Require<Animator>(includeInactive: true));
        }
    }

    private static void CheckSkin(Animator animator)
    {
        animator.ExpectClips(Played);
        Array.ForEach(EndedUnderOwnName, clip => ExpectEnd(animator, clip, clip));
        Array.ForEach(Events, awaited => animator.ExpectEvent(awaited.Clip, nameof(AnimationHandler.PrintEvent), awaited.Event));
        // All three views report their end under the side name: "walk_stop_back" must report
        // "walk_stop", so a state needs to compare one name only.
        foreach (FacingClips family in (FacingClips[])[FacingClips.WalkStop, FacingClips.DropBomb])
        {
            foreach (string clip in family.All)
            {
                ExpectEnd(animator, clip, family.Side);
            }
        }
    }

    private static void ExpectEnd(Animator animator, string clip, string reportedAs) =>
        animator.ExpectEvent(clip, nameof(AnimationHandler.AnimationComplete), reportedAs);
}
