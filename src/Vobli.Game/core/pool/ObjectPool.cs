/*
 * Fills lists of reusable level objects in the first frame and serves them through the GetPooled
 * methods. Each of these returns the first living, inactive object of the wanted kind or creates
 * one, so a pool grows on demand and the starting amounts are no limit. Create adds each new
 * object to its list and leaves it inactive. The caller must activate what it gets, because until
 * then the next request can return the same object; deactivating it gives it back. Level.instance
 * must exist before anything is created.
 */
namespace Vobli;

/// <summary>
/// Makes the things that come and go in a level once, and hands them out again. An object is free while it is inactive.
/// </summary>
public sealed class ObjectPool : Component
{
    private const int FirstWorldWithDarts = 2;

    private static readonly (int World, int Level) DuckBossLevel = (5, 4);
    private static readonly (int World, int Level) ForestBossLevel = (2, 4);
    private static readonly string[] StoryEffects =
        ["jump_fx", "land_fx", "death_fx", "hit_fx", "lasser_death_fx", "laser_hit_fx", "dart_fx"];

    public static ObjectPool instance = null!;

    public readonly List<Bomb> pooledObjects = [];
    public readonly List<PowerUp> pooledPowerups = [];
    public readonly List<OneTimeAnimation> pooledAnimations = [];
    public readonly List<Coin> pooledCoins = [];
    public readonly List<Feather> pooledFeathers = [];
    public readonly List<Dart> pooledDarts = [];
    public readonly List<Tentacle> pooledTentacles = [];

    public Template objectToPool = null!;
    public Template coinToPool = null!;
    public Template? featherToPool;
    public Template? dartToPool;
    public Template? tentacleToPool;
    public List<BombToPool> bombsToPool = [];
    public List<AnimationToPool> animationsToPool = [];

    /// <summary>Health, speed, strength.</summary>
    public Template[] powerupsToPool = [];
    public int amountToPoolPowerups;
    public int amountToPoolCoins;
    public int amountToPoolFeathers;
    public int amountToPoolDarts;
    public int amountToPoolTentacles;

    public Bomb GetPooledObject(BombType bombType) =>
        FirstFree(pooledObjects, bombType, static (bomb, type) => bomb.bombType == type) ?? CreateObject(bombType);

    public PowerUp GetPooledPowerUp(PowerUpType powerUpType) =>
        FirstFree(pooledPowerups, powerUpType, static (powerUp, type) => powerUp.powerUpType == type) ?? CreatePowerups(powerUpType);

    public OneTimeAnimation GetPooledAnimation(int animationId)
    {
        Log.Info($"GetPooledAnimation animationId: {animationId}");
        return FirstFree(pooledAnimations, animationId, static (effect, id) => effect.animationId == id)
            ?? CreateAnimation(animationId);
    }

    public Coin GetPooledCoin() => FirstFree(pooledCoins) ?? CreateCoin();

    public Feather GetPooledFeather() => FirstFree(pooledFeathers) ?? CreateFeather();

    public Dart GetPooledDart() => FirstFree(pooledDarts) ?? CreateDart();

    public Tentacle GetPooledTentacle() => FirstFree(pooledTentacles) ?? CreateTentacle();

    public void SetBombAnimationsSpeed(float speed) => SetAnimatorSpeeds(pooledObjects, speed);

    public void SetActiveAnimationsSpeed(float speed) => SetAnimatorSpeeds(pooledAnimations, speed);

    public Bomb CreateObject(BombType bombType) => Create(objectToPool, pooledObjects, bomb =>
    {
        bomb.SetBomb(bombType);
        bomb.Entity.Find<BombIndicator>(includeInactive: true)?.Entity.Find<Canvas>(includeInactive: true)?.OverrideSorting = true;
    });

    public PowerUp CreatePowerups(PowerUpType powerUpType)
    {
        // Follows the order of powerupsToPool, so moving a template there means changing these
        // numbers. A type other than Speed or Strength takes index 0.
        int index = powerUpType switch { PowerUpType.Speed => 1, PowerUpType.Strength => 2, _ => 0 };
        return Create(powerupsToPool[index], pooledPowerups, powerUp => powerUp.SetPowerUp());
    }

    public Coin CreateCoin() => Create(coinToPool, pooledCoins, coin => coin.SetCoin());

    /// <summary>
    /// A template that was not assigned is loaded by name on first need and then kept.
    /// </summary>
    public Feather CreateFeather() =>
        Create(featherToPool ??= Runtime.Content.Template("Feather"), pooledFeathers, feather => feather.SetFeather());

    public Dart CreateDart() => Create(dartToPool ??= Runtime.Content.Template("Dart"), pooledDarts, dart => dart.SetDart());

    public Tentacle CreateTentacle()
    {
        Log.Info("CreateTentacle");
        return Create(tentacleToPool ??= Runtime.Content.Template("Tentacle"), pooledTentacles, tentacle => tentacle.SetTentacle());
    }

    /// <summary>An id that no template carries gets a copy of the first.</summary>
    public OneTimeAnimation CreateAnimation(int animationId)
    {
        // FindLast lets an entry added later win over an earlier one with the same id, and an
        // entry without an id never matches. The list must not be empty, since its first entry is
        // the fallback.
        AnimationToPool entry = animationsToPool.FindLast(candidate => candidate.AnimationId == animationId) ?? animationsToPool[0];
        return Create(entry.animationTemplate, pooledAnimations, effect =>
        {
            // The requested id is stamped on the copy so that a fallback can be found again. If no
            // template carries 99, the first request copies entry 0 as 99, and once that copy is
            // inactive the next request for 99 reuses it.
            effect.animationId = animationId;
            effect.animationHandler.oneTimeAnimationElement = effect;
        });
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        GameMode mode = GameConfig.instance.gameMode;
        if (mode == GameMode.SinglePlayer)
        {
            // Must come before the loop over animationsToPool, because it adds the story effects
            // that the loop then makes.
            FillForStory();
        }

        bombsToPool.ForEach(entry => Repeat(entry.amount, () => CreateObject(entry.bombType)));
        if (Level.instance.levelConfig.powerUpsInLevel.Count > 0)
        {
            FillPowerUps();
        }

        ListEffect("VobliPowerUps_local");
        foreach (var (index, entry) in animationsToPool.Index())
        {
            Repeat(entry.amount, () => CreateAnimation(entry.AnimationId ?? index));
        }

        // Other modes start with no coins, and GetPooledCoin makes them when asked.
        Repeat(mode == GameMode.Coins ? amountToPoolCoins : 0, () => CreateCoin());
    }

    private static T? FirstFree<T>(List<T> pool)
        where T : Component => FirstFree(pool, 0, static (_, _) => true);

    private static T? FirstFree<T, TKind>(List<T> pool, TKind kind, Func<T, TKind, bool> isOfKind)
        where T : Component
    {
        foreach (T pooled in pool)
        {
            // Nothing here takes destroyed objects out of the list, so the test for a living one
            // comes first.
            if (pooled.IsAlive() && !pooled.Entity.IsActive && isOfKind(pooled, kind))
            {
                return pooled;
            }
        }

        return null;
    }

    private static T Create<T>(Template template, List<T> pool, Action<T> setUp)
        where T : Component
    {
        Entity made = template.Instantiate(Level.instance.middleLayer);
        T component = made.Require<T>(includeInactive: true);
        pool.Add(component);
        setUp(component);
        made.Transform.Scale = Vector2.One;
        // Being inactive is what marks it as free, even when a getter has just asked for it.
        made.SetActive(false);
        return component;
    }

    /// <summary>
    /// Reaches only the objects active at the time of the call, including animators on their
    /// inactive children. One handed out later is not touched.
    /// </summary>
    private static void SetAnimatorSpeeds(IEnumerable<Component> pool, float speed)
    {
        foreach (Component pooled in pool.Where(pooled => pooled.Entity.IsActive))
        {
            pooled.Entity.FindAll<Animator>(includeInactive: true).ForEach(animator => animator.Speed = speed);
        }
    }

    /// <summary>
    /// A count of zero or less makes nothing, which callers use to skip a kind.
    /// </summary>
    private static void Repeat(int times, Action make)
    {
        for (int i = 0; i < times; i++)
        {
            make();
        }
    }

    private void FillForStory()
    {
        Array.ForEach(StoryEffects, ListEffect);
        Repeat(amountToPoolFeathers, () => CreateFeather());
        (int World, int Level) chosen = (Persistence.instance.worldSelected, Persistence.instance.levelSelected);
        Log.Info($"LEVEL worldSelected: {chosen.World}");
        // World 1 gets no darts here. World 2, level 4 gets both these darts and the tentacles
        // below, since the two tests are independent.
        Repeat(chosen.World >= FirstWorldWithDarts ? amountToPoolDarts : 0, () => CreateDart());
        if (chosen == DuckBossLevel)
        {
            // They sleep in the corner until the boss calls them.
            Repeat(GameConfig.instance.BOSS_DUCK_BOTS_TO_SPAWN, () => GameManager.instance.CreateBot(0, 0, Dir.Left, isBot: true));
        }
        else if (chosen == ForestBossLevel)
        {
            Repeat(amountToPoolTentacles, () => CreateTentacle());
        }
    }

    private void FillPowerUps()
    {
        foreach (Template template in powerupsToPool)
        {
            // The type is read from a built sample, and CreatePowerups turns it back into an
            // index, so the template at index 2 must be of type Strength to be the one copied.
            PowerUpType type = template.Build().Require<PowerUp>().powerUpType;
            Repeat(amountToPoolPowerups, () => CreatePowerups(type));
        }
    }

    /// <summary>
    /// Only adds an entry: jump_fx becomes the template Fx/jump_fx with one copy due, and the loop
    /// in OnFirstFrame makes that copy.
    /// </summary>
    private void ListEffect(string name) =>
        animationsToPool.Add(new AnimationToPool { animationTemplate = Runtime.Content.Template("Fx/" + name), amount = 1 });
}
