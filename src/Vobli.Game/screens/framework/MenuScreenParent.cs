namespace Vobli;

/// <summary>Marks the object that holds a menu's screens.</summary>
public class MenuScreenParent : Component;
