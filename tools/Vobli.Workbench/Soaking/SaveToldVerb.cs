using System.CommandLine;

namespace Vobli.Workbench;

/// <summary>
/// A copy of the game's preferences to run beside another on one folder: once it has read the file it prints "loaded", and then
/// stores and saves each "KEY NUMBER" line that it reads, printing "saved KEY" once it is saved.
/// </summary>
internal sealed class SaveToldVerb : Command
{
    private readonly Argument<string> folder = new("folder");

    public SaveToldVerb()
        : base("save-told")
    {
        Hidden = true;
        Add(folder);
        SetAction(Run);
    }

    private void Run(ParseResult given)
    {
        SavingCopy.Start(given.GetRequiredValue(folder));
        Console.WriteLine("loaded");
        while (Console.ReadLine()?.Split(' ') is [var key, var number])
        {
            Preferences.SetNumber(key, int.Parse(number));
            Preferences.Save();
            Console.WriteLine($"saved {key}");
        }
    }
}
