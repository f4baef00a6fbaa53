namespace Everwick.Game;

/// <summary>The way to every reward for watching an advert. A yes/no question stands in for the video.</summary>
public sealed class ADManager : Singleton<ADManager>
{
    AdvertiseCallback? callback;

    public delegate void AdvertiseCallback(Result result);

    public enum Result
    {
        FAIL = 0,
        SUCCESS = 1,
    }

    public bool isInitialize { get; private set; }

    protected override bool OutlivesScene => true;

    public void Initialize()
    {
        if (!isInitialize)
            Log.Debug($"ADManager.Initialize");
        isInitialize = true;
    }

    /// <summary>Answers once; at once for a player who is free of adverts. Grant only on a success.</summary>
    public void ShowRewardVideo(AdvertiseCallback callback)
    {
        if (DataManager.Instance.IsRemoveAdvertise())
        {
            callback(Result.SUCCESS);
            return;
        }

        this.callback = callback;
        var (title, text) = (TextManager.Get("Popup/Advertise/Stand_In/Title"), TextManager.Get("Popup/Advertise/Stand_In/Desc"));
        PopupManager.Instance.Message(title, text, true, yes =>
        {
            if (yes)
                CompleteVideo();
            else
                CancelVideo();
        });
    }

    public void CompleteVideo() => Answer(Result.SUCCESS);

    public void CancelVideo() => Answer(Result.FAIL);

    void Answer(Result result)
    {
        // Taken first, so that a callback that asks for another advert keeps its new request.
        (var pending, callback) = (callback, null);
        pending?.Invoke(result);
    }
}
