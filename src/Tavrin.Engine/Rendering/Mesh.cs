namespace Tavrin.Engine;

public sealed class Mesh : EngineObject;
