namespace Vobli;

/// <summary>Marks and names one screen of a menu.</summary>
public sealed class MenuScreen : MenuScreenParent
{
    public string elementID = "";
}
