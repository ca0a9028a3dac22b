using Microsoft.Xna.Framework.Graphics;

namespace Beadline.Desktop.Rendering;

/// <summary>What the host keeps in an engine texture's host handle: the GPU copy and the version it holds.</summary>
internal sealed record UploadedTexture(Texture2D Gpu, int Version);
