namespace Quorbel.Benchmarks;

/// <summary>What a run of frames cost, each frame measured three ways: on the wall clock, in the main thread's processor
/// time, and in the processor time of the whole process, which holds the driver's drawing threads too.</summary>
internal sealed class FrameSeries(string name)
{
    private readonly List<double> wall = [];
    private readonly List<double> mainThread = [];
    private readonly List<double> process = [];

    /// <summary>The 99th percentile on the wall clock, in milliseconds.</summary>
    public double P99 => Measures.Percentile(wall, 0.99);

    public void Add(FrameCost cost)
    {
        wall.Add(cost.Wall);
        mainThread.Add(cost.MainThread);
        process.Add(cost.Process);
    }

    public void Print()
    {
        Console.WriteLine($"{name}Mean={wall.Average():0.0}");
        Console.WriteLine($"{name}P99={P99:0.0}");
        Console.WriteLine($"{name}MainThread={mainThread.Average():0.0}");
        Console.WriteLine($"{name}MainThreadP99={Measures.Percentile(mainThread, 0.99):0.0}");
        Console.WriteLine($"{name}Process={process.Average():0.0}");
    }
}

/// <summary>One frame's cost, in milliseconds.</summary>
internal readonly record struct FrameCost(double Wall, double MainThread, double Process);
