/*
 * Turns the text of an event attribute into a delegate in two stages. Compile splits the text, and
 * CompileCall picks the owner, the overload and the way to supply its arguments while the template
 * is compiled, so a name that fits nothing fails there. The supplier that Compile returns only
 * wraps those calls for one build. Owners and argument values are fetched from that build each
 * time the event is raised.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Quenvale.Engine;

/// <summary>
/// Binds "Method", "Method(argument)" or "#Name.Method", or several of them separated by ';', to an event. A parameter
/// with no argument receives the event's value, or else the element that raised it.
/// </summary>
internal static partial class HandlerCompiler
{
    private static readonly MethodInfo AdaptMethod = typeof(HandlerCompiler).GetMethod(
        nameof(Adapt),
        BindingFlags.NonPublic | BindingFlags.Static
    )!;

    private delegate void Call(TemplateBuild build, object? eventValue);

    public static Supplier Compile(ValueCompiler values, Type delegateType, Setting setting, NodePlan node)
    {
        // The calls are wrapped in an Action or an Action<T>, so no other kind of delegate can take them.
        var isAction =
            delegateType == typeof(Action)
            || delegateType.IsGenericType && delegateType.GetGenericTypeDefinition() == typeof(Action<>);
        if (!isAction)
            throw setting.Origin.Error($"'{setting.Name}' is a {delegateType.Name}, which no handler can fill.");

        var eventType = delegateType.GetGenericArguments().SingleOrDefault();
        // Empty entries are kept, so a trailing ';' reaches CompileCall as an empty text and fails
        // as an unknown handler.
        var calls = setting
            .Value.Split(';', StringSplitOptions.TrimEntries)
            .Select(text => CompileCall(values, eventType, setting with { Value = text }, node))
            .ToArray();
        var adapt = eventType is null ? null : AdaptMethod.MakeGenericMethod(eventType);

        return build =>
        {
            // Calls run in the order written, and one that throws keeps the later ones from
            // running.
            Action<object?> raise = value => Array.ForEach(calls, call => call(build, value));
            return adapt?.Invoke(null, [raise]) ?? new Action(() => raise(null));
        };
    }

    [GeneratedRegex(@"^(?:#(?<node>[^.]+)\.)?(?<method>\w+)(?:\((?<argument>.*)\))?$")]
    private static partial Regex Syntax();

    private static Action<T> Adapt<T>(Action<object?> raise) => value => raise(value);

    private static Call CompileCall(ValueCompiler values, Type? eventType, Setting setting, NodePlan node)
    {
        var parts = Syntax().Match(setting.Value).Groups;
        var owners = parts["node"].Success
            ? node.Find(parts["node"].Value, setting.Origin).Components
            : node.ScriptsInScope();
        // 'Close()' leaves an empty argument and so counts as having none, like 'Close'.
        var argument = parts["argument"].Length > 0 ? setting with { Value = parts["argument"].Value } : null;

        foreach (var owner in owners)
        {
            var overloads = Member.MethodsOf(owner.Type).Where(method => method.Name == parts["method"].Value);
            // Fewest parameters first, so 'Close' takes a Close without parameters before one that
            // wants the event's value. The sort is stable: at equal counts a derived class's
            // method comes before its base's.
            foreach (var method in overloads.OrderBy(each => each.GetParameters().Length))
            {
                if (CompileArguments(method) is { } arguments)
                    return (build, value) =>
                        method.Invoke(
                            owner.Resolve(build),
                            BindingFlags.DoNotWrapExceptions,
                            null,
                            arguments(build, value),
                            null
                        );
            }
        }
        throw setting.Origin.Error($"Unknown handler '{setting.Value}'.");

        // Null means that this overload does not fit, and the search goes on.
        Func<TemplateBuild, object?, object?[]>? CompileArguments(MethodInfo method)
        {
            if (method.GetParameters() is { Length: > 1 } parameters)
                return argument is null ? null : CompileList(parameters, argument);
            if (method.GetParameters() is not [{ ParameterType: var type }])
                return method.GetParameters().Length == 0 && argument is null ? (_, _) => [] : null;
            // For a plain Action the event type is null, which IsAssignableFrom answers with
            // false, so the parameter falls to the element.
            if (argument is null && type.IsAssignableFrom(eventType))
                return (_, value) => [value];

            var supply = argument is null ? node.As(type) : values.Compile(type, argument, node);
            return supply is null ? null : (build, _) => [supply(build)];
        }

        Func<TemplateBuild, object?, object?[]>? CompileList(ParameterInfo[] parameters, Setting list)
        {
            // 'Move(1, 2)' gives '1' and '2' to a Move with two parameters. A one-parameter
            // overload is tried earlier and is handed '1, 2' whole.
            var texts = list.Value.Split(',', StringSplitOptions.TrimEntries);
            if (texts.Length != parameters.Length)
                return null;

            var supplies = parameters
                .Zip(
                    texts,
                    (parameter, text) => values.Compile(parameter.ParameterType, list with { Value = text }, node)
                )
                .ToList();
            return (build, _) => [.. supplies.Select(supply => supply(build))];
        }
    }
}
