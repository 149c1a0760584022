namespace Tavrin.Engine;

public enum SimulationMode
{
    EveryFrame,
    Scripted,
}

/// <summary>Who steps the simulations. The engine has colliders for presses but no moving bodies, so neither mode costs anything.</summary>
public static class Physics
{
    public static SimulationMode Mode3D { get; set; }

    public static SimulationMode Mode2D { get; set; }
}
