namespace Vobli;

/// <summary>Something to run a routine on, for those that are not components themselves.</summary>
public sealed class EmptyRunner : Component;
