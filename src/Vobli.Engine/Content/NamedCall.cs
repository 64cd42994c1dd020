/*
 * Delivers a method call written in content to an entity's components by reflection. SendTo and
 * CheckReceiver look up each component's type through ReceiverIn, which keeps what Resolve finds:
 * a method with its converted argument, or a miss. A finished lookup is not repeated, so all
 * components of one type are handed the same argument value.
 */
using System.Reflection;

namespace Vobli.Engine;

/// <summary>
/// A call that content asks for as <c>{ call: Method, with: argument }</c>. Every component of an object that has the method gets it.
/// </summary>
public sealed class NamedCall
{
    /// <summary>
    /// Null marks a type without the method, so that a miss is remembered too.
    /// </summary>
    private readonly Dictionary<Type, (MethodInvoker Invoker, object? Argument)?> receivers = [];
    private readonly ContentLibrary content;
    private readonly Data? argument;
    private readonly SourceLine source;

    internal NamedCall(Data data, ContentLibrary content)
    {
        data.AllowOnly("call", "with");
        (Method, argument, source, this.content) = (data["call"].Text, data.Find("with"), data.Source, content);
    }

    public string Method { get; }

    public string? Argument => argument?.Text;

    internal void SendTo(Entity entity)
    {
        for (int i = 0; i < entity.Components.Count; i++)
        {
            Component component = entity.Components[i];
            if (ReceiverIn(component.GetType()) is not var (invoker, value))
            {
                continue;
            }

            // An exception that Log.Caught accepts ends only this component's call; the loop goes
            // on to the next.
            try
            {
                _ = argument is null ? invoker.Invoke(component) : invoker.Invoke(component, value);
            }
            catch (Exception error) when (Log.Caught(error, component))
            {
            }
        }
    }

    /// <summary>The value that a component of a type is handed; null if it is not called.</summary>
    internal object? ArgumentFor(Type type) => ReceiverIn(type)?.Item2;

    internal void CheckReceiver(Entity entity)
    {
        // Count, unlike Any, visits every component, so each type is resolved and its argument
        // converted here even after a receiver is found.
        if (entity.Components.Count(component => ReceiverIn(component.GetType()) is not null) == 0)
        {
            throw source.Error($"no component of {entity.Path} has a method {Method}({Argument})");
        }
    }

    private (MethodInvoker, object?)? ReceiverIn(Type type) =>
        receivers.TryGetValue(type, out var known) ? known : receivers[type] = Resolve(type);

    private (MethodInvoker, object?)? Resolve(Type type)
    {
        // Matches public instance methods by name and number of parameters, not by parameter type:
        // one parameter with an argument, none without.
        MethodInfo? method = Array.Find(
            type.GetMethods(BindingFlags.Public | BindingFlags.Instance),
            candidate => candidate.Name == Method && candidate.GetParameters().Length == (argument is null ? 0 : 1));
        return method is null
            ? null
            : (MethodInvoker.Create(method), argument is null ? null : new Binder(content, null).Compile(
                method.GetParameters()[0].ParameterType, argument)([]));
    }
}
