namespace Vobli;

/// <summary>Marks a part of a menu.</summary>
public sealed class MenuComponent : Component;
