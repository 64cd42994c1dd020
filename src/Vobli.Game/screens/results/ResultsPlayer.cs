namespace Vobli;

/// <summary>One player's column on the results screen.</summary>
public sealed class ResultsPlayer : Component
{
    private static readonly string[] SkinNames = ["rojo", "amarillo", "zul", "verde"];

    public Label usernameTxt = null!;
    public Label positionTxt = null!;
    public Label coinsTxt = null!;
    public Entity coinIcon = null!;
    public ColumnResult columnResult = null!;
    public Transform starsAnimationContainer = null!;

    /// <summary>Counted from the left.</summary>
    public int index;

    /// <param name="coins">None outside a coins match.</param>
    public void Show(int skinId, int place, int? coins)
    {
        columnResult.SetSkin(GetSkinName(skinId));
        positionTxt.Text = $"#{place}";
        usernameTxt.Key = DuckNames.Keys[skinId];
        coinIcon.SetActive(coins.HasValue);
        coinsTxt.Entity.SetActive(coins.HasValue);
        coinsTxt.Text = $"{coins}";
    }

    public void RiseTo(int place) => columnResult.SetAnimation($"{place}_intro", index);

    public void ShowStarsAnimation(Transform starsRT)
    {
        starsRT.SetParent(starsAnimationContainer, keepPlace: false);
        starsRT.Position = Vector2.Zero;
    }

    private static string GetSkinName(int skinId) => SkinNames.ElementAtOrDefault(skinId) ?? SkinNames[0];
}
