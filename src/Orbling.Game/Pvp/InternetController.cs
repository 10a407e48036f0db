namespace Orbling.Game;

public enum InternetCheckingStatus { NotConnected, Pending, Failed, Connected }

/// <summary>The connection check before a battle, and the wait for a lost connection to come back.</summary>
public sealed class InternetController : Singleton<InternetController>
{
    private const float RetrySeconds = 0.1f;

    public InternetCheckingStatus status { get; private set; }

    /// <summary>A check asked for while another runs is dropped without an answer.</summary>
    public void CheckInternet(Action<InternetCheckingStatus>? callback)
    {
        if (status != InternetCheckingStatus.Pending) Run(Check());

        IEnumerable<Wait> Check()
        {
            yield return Wait.For(CheckWithUrl());
            callback?.Invoke(status);
        }
    }

    public void WaitUntilHasInternet(Action? action)
    {
        Run(Retry());

        IEnumerable<Wait> Retry()
        {
            do yield return Wait.For(CheckWithUrl());
            while (status != InternetCheckingStatus.Connected);
            action?.Invoke();
        }
    }

    /// <summary>Any answer counts, an HTTP error too.</summary>
    private IEnumerable<Wait> CheckWithUrl()
    {
        status = InternetCheckingStatus.Pending;
        bool? answered = null;
        if (MasterControl.Instance.adsState == AdsState.UnlockAll) answered = true;
        else if (!Connectivity.IsReachable) answered = false;
        else Connectivity.Probe(this, reply => answered = reply.Status != 0);
        yield return Wait.Until(() => answered is not null);
        if (answered == false) yield return Wait.RealSeconds(RetrySeconds);
        status = answered == true ? InternetCheckingStatus.Connected : InternetCheckingStatus.Failed;
    }
}
