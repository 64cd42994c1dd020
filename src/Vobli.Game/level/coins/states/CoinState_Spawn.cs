namespace Vobli;

/// <summary>A spilled coin in flight towards a free cell nearby. The length of its clip decides where it lands.</summary>
public sealed class CoinState_Spawn : CoinState
{
    private const float SlowestFlight = 90;
    private const float FastestFlight = 100;

    private Vector2 velocity;

    /// <param name="data">The cell in vec2Data, and what the coin is worth beyond 1 in intData2.</param>
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER CoinState_Spawn");
        Vec2 origin = coin.currentPosition = data!.vec2Data!;
        coin.coinValue = data.intData2 + 1;

        var speed = new Vector2(Rng.Float(SlowestFlight, FastestFlight), Rng.Float(SlowestFlight, FastestFlight));
        Vec2 target = Rng.Pick<Vec2>([.. FreeCells.GetFreeTilesAround(origin), origin]);
        velocity = speed * new Vector2(target.x - origin.x, origin.y - target.y);
        coin.animator.Play("coin_spawn", 0);
    }

    public override void UpdateCoin() => coin.Transform.Position += velocity * Time.Delta;

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "coin_spawn")
        {
            Vector2 landing = coin.Transform.Position;
            int tileSize = GameConfig.instance.TILE_SIZE;
            coin.currentPosition = new Vec2(Maths.RoundToInt(landing.X / tileSize), (int)landing.Y / -tileSize);
            CoinCollection.Join(coin);
            coin.SetState<CoinState_Idle>();
        }
    }
}
