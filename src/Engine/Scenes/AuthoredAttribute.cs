namespace Engine.Scenes;

/// <summary>
/// Marks a non-public field as authored data, copied when a template is instantiated.
/// Public fields are authored unless marked [NonSerialized]; everything else starts fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
