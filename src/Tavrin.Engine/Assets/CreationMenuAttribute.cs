namespace Tavrin.Engine;

/// <summary>Names the menu entry under which designers find a kind of <see cref="DataSheet"/>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CreationMenuAttribute(string menuName) : Attribute
{
    public string MenuName => menuName;
}
