/*
 * Gives each duck its team on the first frame, then keeps the tile counts as painting goes on.
 * Every change passes through Count, which moves the team's and the player's totals together so
 * that they stay in step.
 */
namespace Vobli;

/// <summary>A paint match's teams, and how many tiles each team and each player holds.</summary>
public sealed class MatchData : Component
{
    public const int TeamSize = 2;

    public static MatchData instance = null!;

    public List<int> paintedTilesByTeam = [0, 0];
    public List<int> paintedTilesByPlayer = [];

    private readonly Dictionary<int, int> playerIdTeamDictionary = [];

    /// <summary>
    /// An unknown player gets 0, which is also the first team's number.
    /// </summary>
    public int GetTeamForPlayer(int playerId) => playerIdTeamDictionary.GetValueOrDefault(playerId);

    public void SetPaintedTile(int team, int playerID) => Count(team, playerID, 1);

    public void SubstractPaintedTile(int team, int playerID) => Count(team, playerID, -1);

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        foreach (var (index, duck) in GameManager.instance.players.Cast<Player>().Index())
        {
            // A team chosen beforehand wins. Otherwise the order in the list decides, so four
            // ducks get teams 0, 0, 1 and 1.
            duck.teamColor = Persistence.instance.playersData?.ElementAtOrDefault(index)?.team ?? (index < TeamSize ? 0 : 1);
            playerIdTeamDictionary[duck.playerId] = duck.teamColor;
            // One zero is added per duck, yet Count indexes by playerId, so the ids must run from
            // 0 without gaps.
            paintedTilesByPlayer.Add(0);
            GiveTeamMarker(duck);
            HudManager.instance.playerHUDs[index].ShowTeam(duck.teamColor);
        }

        Level.instance.PlacePlayersByTeam();
    }

    private static void GiveTeamMarker(Player duck)
    {
        duck.indicatorImg.IfAlive()?.Entity.Destroy();
        Entity marker = Entity.Instantiate("HUD/IndicatorPaint", duck.Transform);
        marker.Require<Image>().Sprite = HudManager.TeamMarker(duck.teamColor);
        marker.Require<Label>().Text = $"{duck.playerId + 1}";
    }

    private void Count(int team, int playerId, int tiles)
    {
        // Any other team number, such as one for an unpainted tile, changes neither total.
        if (team is 0 or 1)
        {
            paintedTilesByTeam[team] += tiles;
            paintedTilesByPlayer[playerId] += tiles;
        }
    }
}
