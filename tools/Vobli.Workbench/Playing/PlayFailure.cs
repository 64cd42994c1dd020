namespace Vobli.Workbench;

/// <summary>The game logged an error, or did not do what was expected of it.</summary>
public class PlayFailure(string message) : Exception(message);
