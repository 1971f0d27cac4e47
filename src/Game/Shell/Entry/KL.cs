/*
 * Takes each message either whole or as a format with up to four typed arguments; as no body reads
 * them, a format that does not match its arguments passes unnoticed, and a message that must be
 * seen goes through Log instead, as in StartupFailure.
 */
namespace Pipwhistle.Game.Shell;

/// <summary>The shell's quiet logging: every call takes its message and writes nothing, so it costs only its arguments.</summary>
public static class KL
{
    public static class Logger
    {
        public static void Info(object? message) { }
        public static void Info(string message) { }
        /// <summary>
        /// The type parameters let a number or enum pass without boxing, and ToString is not called
        /// on it. An interpolated string, by contrast, is built in full before the call.
        /// </summary>
        public static void Info<T1>(string format, T1 arg1) { }
        public static void Info<T1, T2>(string format, T1 arg1, T2 arg2) { }
        public static void Info<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) { }
        public static void Info<T1, T2, T3, T4>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) { }
        public static void Warning(object? message) { }
        public static void Warning(string message) { }
        public static void Warning<T1>(string format, T1 arg1) { }
        public static void Warning<T1, T2>(string format, T1 arg1, T2 arg2) { }
        public static void Warning<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) { }
        public static void Warning<T1, T2, T3, T4>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) { }
        public static void Error(object? message) { }
        public static void Error(string message) { }
        public static void Error<T1>(string format, T1 arg1) { }
        public static void Error<T1, T2>(string format, T1 arg1, T2 arg2) { }
        public static void Error<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) { }
        public static void Error<T1, T2, T3, T4>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) { }
        public static void LogError(object? message) { }
        /// <summary>
        /// The array is not params, so the caller has to build it.
        /// </summary>
        public static void LogErrorFormat(string format, object[] args) { }
    }
}
