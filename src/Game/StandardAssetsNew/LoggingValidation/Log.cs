/*
 * Passes the game's messages to the engine log through two gates: the compile symbol of the
 * calling code, then the shared logLevel, read afresh on each call so that a change takes effect
 * with the next message. The overloads differ in how they build the text: plain, formatted from
 * arguments, or decorated with the object concerned. Decorated text is formatted first, then
 * wrapped by the CreateObjectInfoString pair, which ask Describe for name and class and Place for
 * a component's whereabouts. The null check skips the level gate. No setup call is needed before
 * logging.
 */
using System.Diagnostics;
using System.Globalization;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The game's logging facade. Every logging call compiles only where USE_LOG is defined, so a release build
/// neither writes nor evaluates the arguments. A <c>condition</c> is an assertion: a warning or an error is
/// written only when it is false. Messages that must appear in every build go to <see cref="EngineLog"/>.
/// </summary>
public static class Log
{
    /// <summary>How much the facade writes.</summary>
    public enum LogLevel
    {
        /// <summary>
        /// The numbers are an order, not just labels: the level checks below compare them as
        /// integers, so a higher value must keep letting more through.
        /// </summary>
        ERROR = 0,
        WARNING = 1,
        DEBUG = 2,
    }

    /// <summary>
    /// Starts at the most talkative level; lowering it to WARNING stops the Info family, and ERROR
    /// stops the level-checked warnings as well.
    /// </summary>
    public static LogLevel logLevel = LogLevel.DEBUG;

    /// <summary>
    /// At WARNING the test is 1 &gt; 1, which is false, so only DEBUG lets information through.
    /// </summary>
    public static bool IsDebug() => (int)logLevel > 1;

    /// <summary>
    /// DEBUG (2) and WARNING (1) pass; ERROR gives 0 &gt; 0 and does not.
    /// </summary>
    public static bool IsWarning() => (int)logLevel > 0;

    /// <summary>
    /// Holds at all three declared levels, since even ERROR gives 0 &gt;= 0; picking a declared
    /// level therefore cannot silence errors.
    /// </summary>
    public static bool IsError() => (int)logLevel >= 0;

    /// <summary>
    /// The symbol that counts is the one defined where the caller is compiled. Because a removed
    /// call takes its arguments with it, no argument may do work the game relies on, such as
    /// advancing a counter.
    /// </summary>
    [Conditional("USE_LOG")]
    public static void Info(string message)
    {
        if (IsDebug()) EngineLog.Info(message);
    }

    [Conditional("USE_LOG")]
    public static void Info(string message, EngineObject? context)
    {
        if (IsDebug()) EngineLog.Info(message);
    }

    /// <summary>
    /// The text is built only after the level check, so a suppressed message costs no formatting,
    /// though its arguments have already been evaluated by the caller.
    /// </summary>
    [Conditional("USE_LOG")]
    public static void Info(string format, params object?[] args)
    {
        if (IsDebug()) EngineLog.Info(Format(format, args));
    }

    [Conditional("USE_LOG")]
    public static void Info(EngineObject? context, string format, params object?[] args)
    {
        if (IsDebug()) EngineLog.Info(Format(format, args));
    }

    [Conditional("USE_LOG")]
    public static void Info(Component script, string message)
    {
        if (IsDebug()) EngineLog.Info(CreateObjectInfoString(message, script));
    }

    /// <summary>
    /// Formatting comes before decoration: the finished text then enters the second pass as an
    /// argument, so braces that came in with a value are not read as placeholders.
    /// </summary>
    [Conditional("USE_LOG")]
    public static void Info(Component script, string format, params object?[] args)
    {
        if (IsDebug()) EngineLog.Info(CreateObjectInfoString(Format(format, args), script));
    }

    [Conditional("USE_LOG")]
    public static void Info(DataAsset asset, string message)
    {
        if (IsDebug()) EngineLog.Info(CreateObjectInfoString(message, asset));
    }

    [Conditional("USE_LOG")]
    public static void Info(DataAsset asset, string format, params object?[] args)
    {
        if (IsDebug()) EngineLog.Info(CreateObjectInfoString(Format(format, args), asset));
    }

    [Conditional("USE_LOG")]
    public static void InfoF(string message, EngineObject? context)
    {
        if (IsDebug()) EngineLog.Info(CreateObjectInfoStringWithFrameCount(message, context));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, string message)
    {
        if (WarningDue(condition)) EngineLog.Warning(message);
    }

    /// <summary>
    /// A null context still gives a decorated line, with empty brackets: [message], object[],
    /// script[].
    /// </summary>
    [Conditional("USE_LOG")]
    public static void Warning(bool condition, string message, EngineObject? context)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoString(message, context));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, string format, params object?[] args)
    {
        if (WarningDue(condition)) EngineLog.Warning(Format(format, args));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, EngineObject? context, string format, params object?[] args)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoString(Format(format, args), context));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, Component script, string message)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoString(message, script));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, Component script, string format, params object?[] args)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoString(Format(format, args), script));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, DataAsset asset, string message)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoString(message, asset));
    }

    [Conditional("USE_LOG")]
    public static void Warning(bool condition, DataAsset script, string format, params object?[] args)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoString(Format(format, args), script));
    }

    [Conditional("USE_LOG")]
    public static void WarningF(bool condition, string message, EngineObject? context)
    {
        if (WarningDue(condition)) EngineLog.Warning(CreateObjectInfoStringWithFrameCount(message, context));
    }

    /// <summary>
    /// The caller states what should hold: Error(count &gt; 0, "empty") writes when count is 0 and
    /// stays quiet when it is 3.
    /// </summary>
    [Conditional("USE_LOG")]
    public static void Error(bool condition, string message)
    {
        if (ErrorDue(condition)) EngineLog.Error(message);
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, string message, EngineObject? context)
    {
        if (ErrorDue(condition)) EngineLog.Error(message);
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, string format, params object?[] args)
    {
        if (ErrorDue(condition)) EngineLog.Error(Format(format, args));
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, EngineObject? context, string format, params object?[] args)
    {
        if (ErrorDue(condition)) EngineLog.Error(Format(format, args));
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, Component script, string message)
    {
        if (ErrorDue(condition)) EngineLog.Error(CreateObjectInfoString(message, script));
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, Component script, string format, params object?[] args)
    {
        if (ErrorDue(condition)) EngineLog.Error(CreateObjectInfoString(Format(format, args), script));
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, DataAsset asset, string message)
    {
        if (ErrorDue(condition)) EngineLog.Error(CreateObjectInfoString(message, asset));
    }

    [Conditional("USE_LOG")]
    public static void Error(bool condition, DataAsset asset, string format, params object?[] args)
    {
        if (ErrorDue(condition)) EngineLog.Error(CreateObjectInfoString(Format(format, args), asset));
    }

    [Conditional("USE_LOG")]
    public static void ErrorF(bool condition, string message, EngineObject? context)
    {
        if (ErrorDue(condition)) EngineLog.Error(CreateObjectInfoStringWithFrameCount(message, context));
    }

    /// <summary>Warns, at any level, when <paramref name="objToValidate"/> is missing.</summary>
    [Conditional("USE_LOG")]
    public static void ValidateNotNull(object? objToValidate, object? target, string message)
    {
        // The message is wrapped twice: "door" becomes Null:[door], then [Null:[door]],
        // object[...], script[...].
        if (NoneCheck.IsNone(objToValidate))
            EngineLog.Warning(CreateObjectInfoString(Format("Null:[{0}]", [message]), target));
    }

    /// <summary>The message decorated with the object it concerns: its name, its class and its scene or template.</summary>
    public static string CreateObjectInfoString(string message, object? target)
    {
        var (name, type) = Describe(target);
        if (target is Component component)
        {
            var (label, place) = Place(component);
            // The label can be joined into the format string because Place returns only the
            // literals "scene" or "template", neither holding braces; names from the game go in as
            // arguments.
            return Format("[{0}], object[{1}], script[{2}], " + label + "[{3}]", [message, name, type, place]);
        }
        return Format("[{0}], object[{1}], script[{2}]", [message, name, type]);
    }

    /// <summary>As <see cref="CreateObjectInfoString"/>, followed by the engine's frame count.</summary>
    public static string CreateObjectInfoStringWithFrameCount(string message, object? target)
    {
        var (name, type) = Describe(target);
        // Without a current engine host the count falls back to 0, so a message can still be built
        // then.
        long frame = EngineHost.CurrentOrNull?.FrameCount ?? 0;
        if (target is Component component)
        {
            var (label, place) = Place(component);
            return Format("[{0}], object[{1}], script[{2}], " + label + "[{3}], at frame [{4}]", [message, name, type, place, frame]);
        }
        return Format("[{0}], object[{1}], script[{2}], at frame [{3}]", [message, name, type, frame]);
    }

    /// <summary>
    /// The level is tested first, but the condition was already computed by the caller; at WARNING
    /// with a false condition this gives true, at ERROR it gives false.
    /// </summary>
    private static bool WarningDue(bool condition) => IsWarning() && !condition;

    private static bool ErrorDue(bool condition) => IsError() && !condition;

    /// <summary>
    /// The invariant culture keeps numbers alike on every machine, 1.5 and not 1,5. A placeholder
    /// without a matching argument, such as {1} with one argument, throws FormatException.
    /// </summary>
    private static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>
    /// The first matching arm wins, so null must be caught before the last arm calls ToString. A
    /// component takes its name from its scene object but its type from itself; a plain value such
    /// as the int 5 gives "5" and "System.Int32".
    /// </summary>
    private static (string Name, string Type) Describe(object? target) => target switch
    {
        null => (string.Empty, string.Empty),
        Component component => (component.SceneObject?.Name ?? string.Empty, component.GetType().FullName ?? string.Empty),
        SceneObject obj => (obj.Name, obj.GetType().FullName ?? string.Empty),
        DataAsset asset => (asset.Name, asset.GetType().FullName ?? string.Empty),
        _ => (target.ToString() ?? string.Empty, target.GetType().FullName ?? string.Empty),
    };

    // A component outside every loaded scene (a template) is placed by the root of its hierarchy.
    private static (string Label, string Place) Place(Component component)
    {
        var obj = component.SceneObject;
        // Must precede the scene test, which reads through obj; a component without an object gets
        // an empty place.
        if (obj is null) return ("template", string.Empty);
        // Both a null scene and one with an empty name fail this pattern and fall through to the
        // root search.
        if (obj.Scene is { Name.Length: > 0 } scene) return ("scene", scene.Name);
        // Climbs until there is no parent: for Blade under Hand under Knight the place is Knight,
        // and an object without a parent names itself.
        var root = component.Transform;
        while (root.Parent != null) root = root.Parent;
        return ("template", root.SceneObject.Name);
    }
}
