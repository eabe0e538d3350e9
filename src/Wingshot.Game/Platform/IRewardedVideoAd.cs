using System;

namespace Wingshot.Game.Platform;

/// <summary>The network's one shared rewarded video: the notifications of every ad, plus its start and its reward.</summary>
public interface IRewardedVideoAd : IAdEvents
{
    event EventHandler<EventArgs>? OnAdStarted;

    event EventHandler<Reward>? OnAdRewarded;

    void LoadAd(AdRequest request, string adUnitId);

    bool IsLoaded();

    void Show();
}
