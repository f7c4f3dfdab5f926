using System.Diagnostics;

namespace Corvanth.Tools;

/// <summary>A set of measurements that <c>./dev bench NAME</c> prints.</summary>
public abstract class Bench
{
    public abstract string Name { get; }

    public static int RunAll(string name)
    {
        List<Bench> all = Discover.All<Bench>();
        List<Bench> chosen = all.FindAll(bench => name == "" || bench.Name == name);
        if (chosen.Count == 0)
            Console.Error.WriteLine($"error: {Spelling.Unknown("bench", name, all.Select(bench => bench.Name))}");

        chosen.ForEach(bench => bench.Run());
        return chosen.Count == 0 ? 1 : 0;
    }

    protected abstract void Run();

    protected static void Report(string name, double figure) => Console.WriteLine($"{name}: {figure:0.####}");

    /// <summary>The median time of one call, once the code has had time to be compiled in full.</summary>
    protected static double Milliseconds(Action work, int calls = 200)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < 1;)
            work();

        var times = new double[calls];
        for (int i = 0; i < calls; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
        }

        Array.Sort(times);
        return times[calls / 2];
    }

    /// <summary>What one call allocates on this thread, on average.</summary>
    protected static double BytesAllocated(Action work, int calls = 100)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
