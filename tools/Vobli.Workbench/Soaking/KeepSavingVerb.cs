using System.CommandLine;

namespace Vobli.Workbench;

/// <summary>A process to kill in the middle of a save: it counts up in the preferences, and prints each number once it is saved.</summary>
internal sealed class KeepSavingVerb : Command
{
    private const string Key = "saves";
    private const int MostSaves = 100_000;

    private readonly Argument<string> folder = new("folder");

    public KeepSavingVerb()
        : base("keep-saving")
    {
        Hidden = true;
        Add(folder);
        SetAction(Run);
    }

    private void Run(ParseResult given)
    {
        SavingCopy.Start(given.GetRequiredValue(folder));
        for (int i = 0; i < MostSaves; i++)
        {
            int saves = Preferences.GetInt(Key, 0) + 1;
            Preferences.SetNumber(Key, saves);
            Preferences.Save();
            Console.WriteLine(saves);
        }
    }
}
