/*
 * Sweeps the texture pool at intervals of unscaled time, first taking back the uses of targets
 * that can be released, then dropping idle textures.
 */
namespace Pipwhistle.Game.Common.UI;

public sealed partial class TextureSetComponent
{
    private void Sweep()
    {
        var world = World.Current;
        if (world is null) return;
        m_CheckCanReleaseTime += world.UnscaledDeltaTime;
        if (m_CheckCanReleaseTime < m_CheckCanReleaseInterval) return;
        m_CheckCanReleaseTime = 0;
        try
        {
            ReleaseUnused(world.UnscaledTime);
        }
        catch (Exception ex)
        {
            throw new InvalidOperationException($"TextureSetComponent ReleaseUnused error:'{ex.Message}'.", ex);
        }
    }

    private void ReleaseUnused(double now)
    {
        // Backwards, so RemoveAt does not shift entries still to be visited.
        for (var i = m_LoadTextureObjectsLinkedList.Count - 1; i >= 0; i--)
        {
            var (target, path) = m_LoadTextureObjectsLinkedList[i];
            if (!target.IsCanRelease) continue;
            m_LoadTextureObjectsLinkedList.RemoveAt(i);
            if (m_TexturePool.TryGetValue(path, out var pooled) && --pooled.Users <= 0) pooled.LastUsed = now;
        }
        var idle = m_TexturePool.Where(p => p.Value.Users <= 0).OrderBy(p => p.Value.LastUsed).ToList();
        var over = m_TexturePool.Count - m_TexturePoolCapacity;
        foreach (var (path, pooled) in idle)
        {
            // Oldest first: with 18 pooled, over starts at 2, so idle ages of 50, 40 and 10 s lose
            // the first two and keep the third. Textures in use are not in the list, so the pool
            // can stay above its capacity.
            if (over <= 0 && now - pooled.LastUsed < m_AutoReleaseInterval) continue;
            m_TexturePool.Remove(path);
            pooled.Release();
            over--;
        }
    }
}
