using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Desktop.Drawing;

/// <summary>What a drawn item is; its index points into the runtime's list of that kind.</summary>
internal enum ItemKind : byte { Sprite, Particles, Image, Text }
