using System.Collections;

namespace Backgammon;

/// <summary>The review at the end of a game: prepared when the table opens, launched when a game ends, the store page when it cannot be had.</summary>
public partial class Player
{
    /// <summary>Prepares a review; when <paramref name="force"/> is set and that fails, the store page opens instead.</summary>
    public IEnumerator InitReview(bool force)
    {
        _reviewManager ??= new ReviewClient(Services);
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error == null)
        {
            _playReviewInfo = request.Result;
        }
        else if (force)
        {
            DirectlyOpen();
        }
    }

    /// <summary>Asks for the review prepared (preparing one now if that is not done), once; the store page opens when it fails.</summary>
    public IEnumerator LaunchReview()
    {
        if (_playReviewInfo == null)
        {
            StopSequence(_reviewPreparation);
            yield return InitReview(true);

            // The forced preparation failed and has opened the store page already.
            if (_playReviewInfo == null)
            {
                yield break;
            }
        }

        var launch = _reviewManager!.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.Until(() => launch.IsDone);
        _playReviewInfo = null;
        if (launch.Error != null)
        {
            DirectlyOpen();
        }
    }

    /// <summary>Opens this game's page in the app store.</summary>
    public void DirectlyOpen() => StorePage.Open(App);
}
