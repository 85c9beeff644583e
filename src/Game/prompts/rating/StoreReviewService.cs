using Engine;

namespace Tarvelin;

/// <summary>The review flow on the desktop: the store page's review section opened in the browser.</summary>
public sealed class StoreReviewService(string reviewAddress) : IReviewService
{
    public void RequestReviewFlow(Action<object?, string?> done) =>
        done(reviewAddress.StartsWith("https://", StringComparison.Ordinal) ? reviewAddress : null,
            reviewAddress.StartsWith("https://", StringComparison.Ordinal) ? null : "no https review address");

    public void LaunchReviewFlow(object reviewInfo, Action<string?> done) =>
        done(Application.OpenURL((string)reviewInfo) ? null : "the review page could not be opened");
}
