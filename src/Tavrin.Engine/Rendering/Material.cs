namespace Tavrin.Engine;

public sealed class Material : EngineObject;
