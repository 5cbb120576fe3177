using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI;

/// <summary>A shadow or outline drawn under a text: its colour and offset in reference units (y up).</summary>
public readonly record struct TextEffect(Color Color, Vector2 Distance);
