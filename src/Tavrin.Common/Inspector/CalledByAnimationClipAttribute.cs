namespace Tavrin.Common;

/// <summary>An event of an animation clip calls the method by name, so it has no caller in code.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CalledByAnimationClipAttribute : Attribute;
