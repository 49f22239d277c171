using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Desktop.Drawing;

/// <summary>One thing to draw in a frame, placed in the one order that sprites, particles, images and texts share.</summary>
internal readonly record struct SceneItem(int Order, int Sequence, ItemKind Kind, int Index);
