namespace TrainGame.Engine.Desktop.Rendering;

/// <summary>What the renderer did in one frame.</summary>
/// <param name="DrawCalls">GPU draw calls of the 3D pass: sky, merged static chunks, dynamic
/// meshes, particle batches.</param>
/// <param name="StaticDrawn">Merged static chunks drawn (the rest were culled).</param>
/// <param name="StaticChunks">Merged static chunks that exist.</param>
/// <param name="DynamicDrawn">Dynamic draws drawn.</param>
/// <param name="DynamicCulled">Dynamic draws culled by distance or view.</param>
/// <param name="Particles">Particles drawn.</param>
/// <param name="Triangles">Triangles of the meshes drawn (sky and particles left out).</param>
public readonly record struct RenderStats(int DrawCalls, int StaticDrawn, int StaticChunks, int DynamicDrawn, int DynamicCulled, int Particles, int Triangles = 0);
