/*
 * Reads a value out of the running game by reflection, along a dotted path. The class is looked up
 * when the path is built, so a wrong class name fails at once, while the component and the members
 * are looked up anew by each Read.
 */
using System.Collections;
using System.Reflection;

namespace Vobli.Workbench;

/// <summary>
/// A way to any value of the game, such as <c>Persistence.playersData.0.bombType</c>, from the oldest active component of a class.
/// </summary>
internal sealed class FieldPath
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Type owner;
    private readonly string[] steps;

    public FieldPath(Words words)
    {
        steps = words.Next().Split('.');
        owner = typeof(VobliGame).Assembly.GetType($"{nameof(Vobli)}.{steps[0]}")
            ?? throw words.Source.Error($"there is no class '{steps[0]}'");
    }

    public object? Read() => steps.Skip(1).Aggregate((object?)Scenes.FindAll<Component>().Find(owner.IsInstanceOfType), Follow);

    /// <summary>
    /// A null, or an index past the end of a list, makes the rest of the path null, but a member
    /// that does not exist is a failure.
    /// </summary>
    private static object? Follow(object? from, string step) => from switch
    {
        null => null,
        IList list when int.TryParse(step, out int index) => index < list.Count ? list[index] : null,
        _ => from.GetType().GetMember(step, Members).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue(from),
            PropertyInfo property => property.GetValue(from),
            _ => throw new PlayFailure($"{from.GetType().Name} has no '{step}'"),
        },
    };
}
