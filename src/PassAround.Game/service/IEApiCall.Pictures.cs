using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Shell;

namespace PassAround.Game.Service;

public sealed partial class IEApiCall
{
    private readonly List<(Sequence Sequence, CancellationTokenSource Cancel)> downloads = [];

    /// <summary>Where tile pictures come from: the disk cache when the host gave one, else the network alone.</summary>
    public PictureSource Pictures { get; }

    /// <summary>Starts a tile's picture download; it is tracked so leaving the catalogue can stop it.</summary>
    /// <param name="img">The tile's picture.</param>
    /// <param name="path">The picture's address.</param>
    /// <param name="themeId">The theme's id, under which the picture is kept between visits; null: not kept.</param>
    public Sequence StartPictureDownload(ImageComponent img, string path, string? themeId = null)
    {
        var cancel = new CancellationTokenSource();
        var sequence = StartCoroutine(Gettexture(img, path, cancel.Token, themeId));
        downloads.RemoveAll(d => !d.Sequence.IsRunning);
        downloads.Add((sequence, cancel));
        return sequence;
    }

    public int RunningDownloads => downloads.Count(d => d.Sequence.IsRunning);

    /// <summary>Stops every pending picture download; a stopped one sets no picture.</summary>
    public void StopDownloads()
    {
        foreach (var (sequence, cancel) in downloads)
        {
            sequence.Stop();
            cancel.Cancel();
            cancel.Dispose();
        }
        downloads.Clear();
    }

    /// <summary>Fetches a theme picture while the catalogue is open; on any failure the tile keeps its template picture.</summary>
    public IEnumerator Gettexture(ImageComponent img, string path, CancellationToken cancel = default, string? themeId = null)
    {
        if (gui.OpenPanelName != ScreenNames.CategoriesScreen) yield break;
        // Sent from this frame, as every request is; the kept file is read here, what comes back is handled off the loop.
        var request = Pictures.Get(path, themeId, gui.Platform.Pictures.CanDecode, cancel);
        inFlight.Add(request);
        var download = Wait.For(request);
        yield return download;
        var bytes = download.Succeeded ? download.Result : null;
        if (bytes == null || cancel.IsCancellationRequested) yield break;
        if (!gui.Platform.Pictures.CanDecode(bytes))
        {
            gui.Log.Warning($"Theme picture at {path} is not a picture the game can show");
            yield break;
        }
        img.Picture = Picture.FromBytes(path, bytes);
    }
}
