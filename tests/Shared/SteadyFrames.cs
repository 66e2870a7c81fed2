using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Knotwit.Testing;

/// <summary>
/// Checks that settled frames allocate nothing, frame by frame, on the current thread.
/// <para>The thread's count of allocated bytes also takes in, once, the unused rest of its allocation buffer (up to
/// about 8 KB) when the runtime retires that buffer: when a background collection started by another thread of the
/// process suspends it, or when it switches a running loop to optimized code. <see cref="Measure"/> therefore starts
/// with no buffer. And a scenario is replayed: with a fixed step, seed and clock, what the code allocates falls on
/// the same frames every time, so a frame fails only when it allocated in both of two replays, while a one-off of
/// the runtime cannot fail it.</para>
/// </summary>
public static class SteadyFrames
{
    /// <summary>Plays <paramref name="replay"/> once to warm the process (caches, and the faster invoker the runtime
    /// makes on the second reflective call of a method), then measures it; if any frame allocated, it is played once
    /// more. Gives the frames that allocated both times, or null when there are none.</summary>
    /// <param name="replay">Builds the scenario afresh, settles it and returns what <see cref="Measure"/> counted.</param>
    public static string? Repeated(Func<long[]> replay)
    {
        replay();
        var first = replay();
        if (Array.TrueForAll(first, b => b == 0)) return null;
        var second = replay();
        var both = new StringBuilder();
        var frames = 0;
        for (var i = 0; i < Math.Min(first.Length, second.Length); i++)
        {
            if (first[i] == 0 || second[i] == 0) continue;
            if (++frames <= 12) both.Append(CultureInfo.InvariantCulture, $" {i}:{first[i]}/{second[i]}");
        }
        return frames == 0 ? null : $"{frames} of {first.Length} frames allocated in both replays (frame:bytes/bytes){both}{(frames > 12 ? " …" : "")}";
    }

    /// <summary>Runs <paramref name="frame"/> <paramref name="count"/> times and gives the bytes the current thread
    /// allocated in each run.</summary>
    // Compiled optimized at once: the runtime never switches this loop to other code midway.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static long[] Measure(int count, Action<int> frame)
    {
        var bytes = new long[count];
        // A collection takes this thread's allocation buffer back, so no unused rest of one is left to be counted.
        GC.Collect(0);
        for (var i = 0; i < count; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame(i);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }
}
