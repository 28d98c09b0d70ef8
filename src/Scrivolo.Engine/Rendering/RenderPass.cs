using Scrivolo.Engine.Behaviours;
using Scrivolo.Engine.Ui;

namespace Scrivolo.Engine.Rendering;

/// <summary>Draws one frame: world drawables by sorting order, then each canvas by its sort order.</summary>
internal sealed class RenderPass(GameEngine engine)
{
    private readonly List<Behaviour> world = [];

    public void Render()
    {
        var renderer = engine.Renderer;
        var camera = engine.MainCamera;
        renderer.BeginFrame(camera?.BackgroundColor ?? Color.Black);
        if (camera is not null)
        {
            world.Clear();
            var all = engine.AllBehaviours;
            for (var i = 0; i < all.Count; i++)
                if (all[i] is IWorldDrawable && all[i].IsActiveAndEnabled && !all[i].Node.DestroyRequested)
                    world.Add(all[i]);
            world.Sort(WorldOrder.ByOrder);
            for (var i = 0; i < world.Count; i++)
                ((IWorldDrawable)world[i]).Draw(renderer, camera);
        }
        var canvases = engine.Ui.SortedCanvases(engine);
        for (var i = 0; i < canvases.Count; i++)
            UiTree.DrawCanvas(canvases[i].Node, renderer);
        renderer.EndFrame();
    }

    private sealed class WorldOrder : IComparer<Behaviour>
    {
        // List.Sort wraps an IComparer in a fresh delegate on every call; a cached delegate keeps the frame allocation-free.
        public static readonly Comparison<Behaviour> ByOrder = new WorldOrder().Compare;

        public int Compare(Behaviour? a, Behaviour? b)
        {
            var bySort = ((IWorldDrawable)a!).SortingOrder.CompareTo(((IWorldDrawable)b!).SortingOrder);
            return bySort != 0 ? bySort : a.CreationIndex.CompareTo(b.CreationIndex);
        }
    }
}
