using System.Numerics;
using Desktop.Text;
using Engine.UI;
using Raylib_cs;

namespace Desktop.UI;

/// <summary>One drawing step of the interface, in screen pixels.</summary>
public abstract record UICommand;

/// <summary>A polygon fanned from its first point.</summary>
public sealed record ShapeCommand(List<Vector2> Points, Color Color) : UICommand;

/// <summary>A built-in icon fitted into <see cref="Box"/>, cut to <see cref="Clip"/> when a linear fill hides part of it.</summary>
public sealed record IconCommand(IReadOnlyList<IconPart> Parts, Rect Box, Color Tint, Rect? Clip) : UICommand;

/// <summary>One line of text with its top left at <see cref="Position"/>.</summary>
public sealed record TextCommand(string Text, Vector2 Position, float Size, Color Color, TextStyle Style) : UICommand;
