// A release build: the facade's calls and their arguments are compiled out.
#undef USE_LOG
using ToyHeap.Engine;
using ToyHeap.Game.StandardAssetsNew;

namespace ToyHeap.Game.Tests.LoggingValidation;

/// <summary>
/// Exercises the facade with USE_LOG undefined at the call site. Calls dropped this way take their
/// argument expressions with them, so two counters are needed: one for messages that reach
/// EngineLog and one for arguments that were computed.
/// </summary>
public class LogRemovedTests : GameHostTest
{
    private int _evaluated;

    /// <summary>
    /// The side effect makes an evaluation visible even when nothing is written.
    /// </summary>
    private string Argument()
    {
        _evaluated++;
        return "argument";
    }

    [Fact]
    public void Without_USE_LOG_no_call_is_made_and_no_argument_is_evaluated()
    {
        int written = 0;
        void Count(ToyHeap.Engine.LogLevel level, string message) => written++;
        EngineLog.Written += Count;
        try
        {
            Log.Info(Argument());
            Log.Warning(false, Argument());
            Log.Error(false, "{0}", Argument());
            Log.ValidateNotNull(null, null, Argument());
        }
        finally
        {
            EngineLog.Written -= Count;
        }

        Assert.Equal(0, _evaluated);
        Assert.Equal(0, written);
    }
}
