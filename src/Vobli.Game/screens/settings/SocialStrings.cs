/*
 * Holds the fixed identifiers of the boss, completion and feather achievements and of the
 * leaderboard, each as a property that returns constant text.
 */
namespace Vobli;

/// <summary>The identifiers of the achievements and the leaderboard, which are ours until a play service issues its own.</summary>
public static class SocialStrings
{
    public static string BOSS_1_ACHIEVEMENT => "vobli.boss.world01";

    public static string BOSS_2_ACHIEVEMENT => "vobli.boss.world02";

    public static string BOSS_3_ACHIEVEMENT => "vobli.boss.world03";

    public static string BOSS_4_ACHIEVEMENT => "vobli.boss.world04";

    public static string BOSS_5_ACHIEVEMENT => "vobli.boss.world05";

    public static string GAME_COMPLETE_ACHIEVEMENT => "vobli.done.journey";

    public static string TUTOR_COMPLETE_ACHIEVEMENT => "vobli.done.lessons";

    /// <summary>
    /// The feather count is padded to three digits, so 20 is written 020 and matches the length of
    /// 100 and 500.
    /// </summary>
    public static string COLLECT_20_FEATHERS_ACHIEVEMENT => "vobli.feathers.020";

    public static string COLLECT_100_FEATHERS_ACHIEVEMENT => "vobli.feathers.100";

    public static string COLLECT_500_FEATHERS_ACHIEVEMENT => "vobli.feathers.500";

    public static string LEADERBOARD_ID => "vobli.leaderboard1";
}
