/*
 * Collects the SVG files, turns each into a raster, packs the rasters onto pages and writes the
 * page images and the index that locates each sprite. Run compares a fingerprint of the sources
 * and settings with the cache first and stops there if nothing changed and the outputs exist.
 * Otherwise FindSources, Rasterise and Pack follow in turn, and each can end the step by reporting
 * errors and returning null or false. The step is recorded only after the last one succeeds, so a
 * failed run is repeated next time.
 */
using System.Globalization;
using Pralinovia.Engine;

namespace Pralinovia.ContentBuilder;

/// <summary>
/// Turns every <c>art/**/*.svg</c> into the sprite atlas: <c>atlas/atlas.json</c> and <c>atlas/page0.png</c>….
/// Sprites whose SVG is unchanged come from the raster cache; an unchanged art tree does no work at all.
/// </summary>
public sealed class AtlasStep(BuildOptions options, ContentCache cache, BuildReport report)
{
    public const string StepName = "atlas";
    public const string FolderName = "atlas";

    /// <summary>Empty pixels between the extruded edges of neighbouring sprites, and at the page edge.</summary>
    public const int Gap = 2;

    private const string PagePrefix = "page";
    private const string PageExtension = ".png";

    public void Run()
    {
        var artDir = Path.Combine(options.ContentDir, "art");
        var outDir = Path.Combine(options.OutputDir, FolderName);
        var sources = FindSources(artDir);
        if (sources is null)
        {
            // A name clash leaves the step unrecorded, so the next run cannot mistake the old
            // atlas for a current one.
            cache.ForgetStep(StepName);
            return;
        }

        // The pack group is included because moving a file to another folder can change its page
        // without changing its name or content. The page limits, gap and extrusion are there for
        // the same reason: they alter the layout of unchanged art.
        var fingerprint = ContentCache.Fingerprint(
            sources.Select(s => $"{s.Name}:{cache.HashOf(s.Path)}:{PackGroup(artDir, s)}")
                .Append(string.Create(CultureInfo.InvariantCulture,
                    $"{options.MaxPageSize}/{options.MaxPages}/{Gap}/{PageComposer.Extrusion}")));
        if (cache.StepIsUnchanged(StepName, fingerprint) && OutputsExist(outDir))
        {
            return;
        }
        // Cleared before the work, so an exception halfway also leads to a rebuild.
        cache.ForgetStep(StepName);

        var rasters = Rasterise(sources);
        if (rasters is null)
        {
            return;
        }
        if (!Pack(rasters, sources, outDir))
        {
            return;
        }
        cache.RecordStep(StepName, fingerprint);
    }

    private sealed record Source(string Name, string Path);

    /// <summary>
    /// Art drawn together shares pages: the board's pieces and effects are packed first, then the widgets and
    /// toasts, then the screens (the large backgrounds), so a frame of play switches textures as little as it can.
    /// </summary>
    private static int PackGroup(string artDir, Source source)
    {
        // The first folder below art decides: pieces/red/a.svg is in group 0. A file lying
        // directly in art yields its own file name here and so normally lands in the last group.
        var relative = Path.GetRelativePath(artDir, source.Path);
        var top = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar)[0];
        return top switch
        {
            "pieces" or "effects" => 0,
            "ui" or "toasts" => 1,
            _ => 2,
        };
    }

    private List<Source>? FindSources(string artDir)
    {
        if (!Directory.Exists(artDir))
        {
            // A missing folder is no error. The empty list goes on through the step, whereas null
            // means that names clashed.
            return [];
        }
        var sources = new List<Source>();
        // Names must be unique across all subfolders, since the atlas stores a sprite by its bare
        // name without a folder.
        var byName = new Dictionary<string, string>(StringComparer.Ordinal);
        bool ok = true;
        // The order fixes the sequence of sprites in the index, breaks ties in packing, and
        // decides which of two clashing files counts as the first.
        var files = Directory.EnumerateFiles(artDir, "*.svg", SearchOption.AllDirectories)
            .OrderBy(p => p, StringComparer.Ordinal);
        foreach (var path in files)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (byName.TryGetValue(name, out var first))
            {
                report.Error(path, $"sprite name '{name}' is already used by {Path.GetFullPath(first)}");
                ok = false;
                // The search goes on so that one run reports each clash.
                continue;
            }
            byName[name] = path;
            sources.Add(new Source(name, path));
        }
        return ok ? sources : null;
    }

    private List<SpriteRaster>? Rasterise(List<Source> sources)
    {
        var rasterCache = new RasterCache(Path.Combine(cache.CacheDir, "sprites"));
        // Each parallel iteration writes only to its own index in these arrays, so they need no
        // lock. The report is filled afterwards on one thread, which also keeps its messages in
        // source order.
        var rasters = new SpriteRaster?[sources.Count];
        var errors = new string?[sources.Count];
        var drawn = new bool[sources.Count];
        Parallel.For(0, sources.Count, i =>
        {
            var source = sources[i];
            // A rebuilt tool may draw differently, so its identity is part of the key.
            var hash = $"{cache.ToolStamp}:{cache.HashOf(source.Path)}";
            if (rasterCache.TryLoad(source.Name, hash) is { } cached)
            {
                rasters[i] = cached;
                return;
            }
            rasters[i] = SvgRasterizer.Rasterise(source.Path, source.Name, out errors[i]);
            if (rasters[i] is { } fresh)
            {
                rasterCache.Store(fresh, hash);
                // Set only for sprites drawn in this run, so those from the cache are not reported
                // as rasterised.
                drawn[i] = true;
            }
        });
        rasterCache.KeepOnly(sources.Select(s => s.Name).ToHashSet(StringComparer.Ordinal));

        bool ok = true;
        for (int i = 0; i < sources.Count; i++)
        {
            if (errors[i] is { } error)
            {
                report.Error(sources[i].Path, error);
                ok = false;
            }
            else if (drawn[i])
            {
                report.Rasterised.Add(sources[i].Name);
            }
        }
        // Without an error each slot must hold a raster: this relies on the rasteriser giving an
        // error whenever it returns null.
        return ok ? [.. rasters.Select(r => r!)] : null;
    }

    private bool Pack(List<SpriteRaster> rasters, List<Source> sources, string outDir)
    {
        // Space for the extruded edge on both sides. If the extrusion were 2, a sprite 100 pixels
        // wide would reserve 104, and its own pixels would start 2 in from the placement.
        int border = 2 * PageComposer.Extrusion;
        var sizes = rasters.Select(r => (r.Width + border, r.Height + border)).ToList();
        var artDir = Path.Combine(options.ContentDir, "art");
        // Built in the same order as the sizes, because the packer matches the two lists by index.
        var groups = sources.Select(s => PackGroup(artDir, s)).ToList();
        var packed = AtlasPacker.Pack(sizes, options.MaxPageSize, Gap, options.MaxPages, groups);
        // One sprite without a place stops the whole atlas before anything is written, so the
        // previous output stays complete.
        if (!packed.AllPlaced)
        {
            for (int i = 0; i < rasters.Count; i++)
            {
                if (packed.Placements[i].Page < 0)
                {
                    var (w, h) = sizes[i];
                    // A page of -1 has two causes: the sprite is too large even for an empty page,
                    // or it would fit but the pages have run out. Testing against an empty page
                    // tells them apart.
                    report.Error(sources[i].Path, MaxRectsPage.FitsEmpty(options.MaxPageSize, Gap, w, h)
                        ? $"atlas overflow: the art needs more than {options.MaxPages} pages of "
                          + $"{options.MaxPageSize}x{options.MaxPageSize}"
                        : $"atlas overflow: {rasters[i].Width}x{rasters[i].Height} px does not fit on a "
                          + $"{options.MaxPageSize}x{options.MaxPageSize} page");
                }
            }
            return false;
        }

        var pages = packed.PageSizes.Select(s => new PageComposer(s.Width, s.Height)).ToList();
        var sprites = new List<AtlasSprite>(rasters.Count);
        for (int i = 0; i < rasters.Count; i++)
        {
            var raster = rasters[i];
            var place = packed.Placements[i];
            int x = place.X + PageComposer.Extrusion;
            int y = place.Y + PageComposer.Extrusion;
            pages[place.Page].Draw(raster, x, y);
            // The index holds the sprite's own rectangle without the extruded border, while the
            // drawing above uses the same corner.
            sprites.Add(new AtlasSprite(raster.Name, place.Page, x, y, raster.Width, raster.Height, raster.Pivot,
                raster.Border));
        }

        var pageNames = new List<string>(pages.Count);
        for (int p = 0; p < pages.Count; p++)
        {
            var name = PageFileName(p);
            pageNames.Add(name);
            Write(Path.Combine(outDir, name), pages[p].EncodePng());
        }
        RemoveStalePages(outDir, pages.Count);
        var atlas = new SpriteAtlasData(SpriteAtlasData.DefaultPixelsPerUnit, pageNames, sprites);
        // Written after the pages, so each page it names is already on disk.
        Write(Path.Combine(outDir, SpriteAtlasData.FileName), atlas.ToJsonBytes());
        return true;
    }

    private void Write(string path, byte[] bytes)
    {
        if (AtomicFile.Write(path, bytes))
        {
            report.Written.Add(Path.GetRelativePath(options.OutputDir, path));
        }
    }

    private static string PageFileName(int page) =>
        string.Create(CultureInfo.InvariantCulture, $"{PagePrefix}{page}{PageExtension}");

    private void RemoveStalePages(string outDir, int pageCount)
    {
        // Relies on pages being numbered without gaps and stops at the first number not found. If
        // the last build left page0 to page3 and this one needs two, page2 and page3 are deleted.
        for (int p = pageCount; File.Exists(Path.Combine(outDir, PageFileName(p))); p++)
        {
            File.Delete(Path.Combine(outDir, PageFileName(p)));
            // A deleted page is listed with the written files, as it too is a change in the
            // output.
            report.Written.Add(Path.GetRelativePath(options.OutputDir, Path.Combine(outDir, PageFileName(p))));
        }
    }

    private static bool OutputsExist(string outDir)
    {
        var index = Path.Combine(outDir, SpriteAtlasData.FileName);
        if (!File.Exists(index))
        {
            return false;
        }
        try
        {
            // The page names come from the index itself, so deleting any one page image by hand
            // triggers a rebuild.
            return SpriteAtlasData.Load(index).Pages.All(p => File.Exists(Path.Combine(outDir, p)));
        }
        catch (FormatException)
        {
            // An index that cannot be read counts as missing, so it is rebuilt and does not stop
            // the build.
            return false;
        }
    }
}
