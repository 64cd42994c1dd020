namespace Vobli.Engine;

/// <summary>An action that an input player pressed or released.</summary>
public readonly record struct ButtonEvent(string ActionName, int PlayerId);
