using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Tools.LevelDesign;

/// <summary>
/// Designs a layout's levels from a seed, so the shipped set can be made again or extended:
/// each level takes an outline (never the one of the level before), a way of stacking it and a
/// tile total from a rising curve, then searches the outline's size and the number of layers
/// for the closest total. Every result keeps the level rules and its mirror symmetry.
/// </summary>
public sealed class LevelGenerator
{
    public const int ShippedSeed = 20261222;

    enum Stacking
    {
        /// <summary>Each layer a little smaller than the one below: pyramids and domes.</summary>
        Shrinking,
        /// <summary>The same outline on every layer: walls and towers.</summary>
        Solid,
        /// <summary>Two wide layers of the outline, crowned by a second outline.</summary>
        Crowned,
    }

    readonly int seed;

    public LevelGenerator(int seed = ShippedSeed) => this.seed = seed;

    public IReadOnlyList<LevelPlan> Generate(BoardLayout layout, int count)
    {
        var geometry = LevelGeometry.For(layout);
        var random = new Random(seed + 7919 * layout.Index);
        var (first, last) = layout.DesignTiles;
        var order = ShapeOrder(random, count);
        var plans = new List<LevelPlan>(count);
        var previousStacking = (Stacking)(-1);
        for (var i = 0; i < count; i++)
        {
            var progress = count == 1 ? 0f : (float)i / (count - 1);
            var target = first + (last - first) * MathF.Pow(progress, 1.1f);
            target = MathF.Max(first, target * (1f + (float)(random.NextDouble() - 0.5) * 0.08f));
            var stacking = (Stacking)random.Next(3);
            if (stacking == previousStacking) stacking = (Stacking)(((int)stacking + 1) % 3);
            previousStacking = stacking;
            var crown = LevelShapes.All[(order[i] + 1 + random.Next(LevelShapes.All.Length - 1)) % LevelShapes.All.Length];
            // Depth comes late: the early levels teach with wide, shallow boards.
            var layers = Math.Clamp((int)MathF.Round(2 + MathF.Pow(progress, 1.5f) * (geometry.Layers - 2)), 2, geometry.Layers);
            plans.Add(Design(geometry, LevelShapes.All[order[i]], crown, stacking, Math.Min((int)target, geometry.MaxTiles), layers));
        }
        return plans;
    }

    /// <summary>Indices into the shape catalogue: every shape once per round, no shape twice in a row.</summary>
    static int[] ShapeOrder(Random random, int count)
    {
        var order = new List<int>(count);
        while (order.Count < count)
        {
            var round = Enumerable.Range(0, LevelShapes.All.Length).OrderBy(_ => random.Next()).ToList();
            if (order.Count > 0 && round[0] == order[^1]) (round[0], round[^1]) = (round[^1], round[0]);
            order.AddRange(round);
        }
        return order.Take(count).ToArray();
    }

    /// <summary>
    /// The closest design to the target total: the chosen stacking first, the other stackings of
    /// the same outline when it falls more than 8 % short or over (thin outlines stack thinly).
    /// </summary>
    static LevelPlan Design(LevelGeometry geometry, LevelShape shape, LevelShape crown, Stacking chosen, int target, int wantedLayers)
    {
        (LevelPlan plan, float score)? best = null;
        for (var k = 0; k < 3; k++)
        {
            var found = BestOf(geometry, shape, crown, (Stacking)(((int)chosen + k) % 3), target, wantedLayers);
            if (found != null && (best == null || found.Value.score < best.Value.score)) best = found;
            if (best != null && MathF.Abs(best.Value.plan.Total - target) <= 0.08f * target) break;
        }
        return best?.plan ?? throw new InvalidOperationException($"No {geometry.Layout} design of \"{shape.Name}\" meets the rules.");
    }

    static (LevelPlan plan, float score)? BestOf(LevelGeometry geometry, LevelShape shape, LevelShape crown, Stacking stacking, int target, int wantedLayers)
    {
        (LevelPlan plan, float score)? best = null;
        for (var layers = 1; layers <= geometry.Layers; layers++)
            for (var scale = 0.3f; scale <= 2.01f; scale += 0.05f)
                foreach (var shrink in new[] { 0.08f, 0.14f, 0.2f })
                {
                    var plan = Build(geometry, shape, crown, stacking, layers, scale, shrink);
                    MakeTotalEven(plan);
                    var total = plan.Total;
                    if (total < geometry.TilesPerPicture || total > geometry.MaxTiles || LevelRules.Check(geometry, plan.ToIndexLists()).Count > 0) continue;
                    var usedLayers = Enumerable.Range(0, geometry.Layers).Count(m => plan.Count(m) > 0);
                    var score = MathF.Abs(total - target) + 2f * Math.Abs(usedLayers - wantedLayers);
                    if (best == null || score < best.Value.score) best = (plan, score);
                }
        return best;
    }

    static LevelPlan Build(LevelGeometry geometry, LevelShape shape, LevelShape crown, Stacking stacking, int layers, float scale, float shrink)
    {
        var plan = new LevelPlan(geometry);
        for (var m = 0; m < layers; m++)
        {
            var (outline, size) = stacking switch
            {
                Stacking.Shrinking => (shape, scale * (1f - shrink * m)),
                Stacking.Solid => (shape, scale * (1f - 0.2f * shrink * m)),
                _ => m < 2 ? (shape, scale) : (crown, scale * (0.85f - shrink * (m - 2))),
            };
            if (size <= 0.05f) break;
            foreach (var (r, c) in geometry.CellsOf(m))
            {
                var centre = geometry.PlanCentre(m, r, c);
                if (outline.Inside(centre.X / 4.3f / size, centre.Y / 5.3f / size) && plan.IsSupported(m, r, c)) plan.Set(m, r, c, true);
            }
        }
        return plan;
    }

    /// <summary>
    /// An odd total loses (or, failing that, gains) one tile on the centre line, where a tile is its
    /// own mirror image: first the highest one that carries nothing, else the lowest free spot that rests on something.
    /// </summary>
    static void MakeTotalEven(LevelPlan plan)
    {
        if (plan.Total % 2 == 0) return;
        var g = plan.Geometry;
        var onCentreLine = Enumerable.Range(0, g.Layers).Reverse()
            .SelectMany(m => g.CellsOf(m).Where(c => g.MirrorColumn(m, c.row, c.column) == c.column).Select(c => (m, c.row, c.column)))
            .ToList();
        foreach (var (m, r, c) in onCentreLine)
            if (plan.Has(m, r, c) && !plan.CarriesAnything(m, r, c)) { plan.Set(m, r, c, false); return; }
        foreach (var (m, r, c) in onCentreLine.AsEnumerable().Reverse())
            if (!plan.Has(m, r, c) && plan.IsSupported(m, r, c)) { plan.Set(m, r, c, true); return; }
    }
}
