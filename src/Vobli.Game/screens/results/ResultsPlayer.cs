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

    private Font originalFont = null!;

    public int SkinId { set => columnResult.SetSkin(GetSkinName(value)); }

    public int PositionText { set => positionTxt.Text = $"#{value}"; }

    /// <summary>The text key of the duck's name.</summary>
    public string Username
    {
        set
        {
            usernameTxt.Key = value;
            usernameTxt.Font = LanguageLoader.FontFor(originalFont);
        }
    }

    /// <summary>None outside a coins match.</summary>
    public int? Coins
    {
        set
        {
            coinIcon.SetActive(value.HasValue);
            coinsTxt.Entity.SetActive(value.HasValue);
            coinsTxt.Text = $"{value}";
        }
    }

    /// <summary>Starts the column's rise to the height of this place.</summary>
    public int Position { set => columnResult.SetAnimation($"{value}_intro", index); }

    public void ShowStarsAnimation(Transform starsRT)
    {
        starsRT.SetParent(starsAnimationContainer, keepPlace: false);
        starsRT.Position = Vector2.Zero;
    }

    protected override void OnCreate() => originalFont = usernameTxt.Font;

    private static string GetSkinName(int skinId) => SkinNames.ElementAtOrDefault(skinId) ?? SkinNames[0];
}
