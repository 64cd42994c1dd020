namespace Vobli.Engine;

/// <summary>Everything that the engine knows of the machine.</summary>
/// <param name="SystemLanguage">A language tag such as "en-GB".</param>
public sealed record Host(IScreen Screen, ISpeakers Speakers, IDevices Devices, IStorage Storage, ILog Log, string SystemLanguage);
