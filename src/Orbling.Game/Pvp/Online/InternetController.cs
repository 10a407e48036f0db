namespace Orbling.Game;

public enum InternetCheckingStatus { NotConnected, Pending, Failed, Connected }

/// <summary>The connection check before a battle, and the wait for a lost connection to come back. Neither disturbs the other.</summary>
public sealed class InternetController : Singleton<InternetController>
{
    private const float RetrySeconds = 0.1f;

    /// <summary>Of the last <see cref="CheckInternet"/>.</summary>
    public InternetCheckingStatus status { get; private set; }

    /// <summary>A check asked for while another runs is dropped without an answer.</summary>
    public void CheckInternet(Action<InternetCheckingStatus>? callback)
    {
        if (status == InternetCheckingStatus.Pending) return;
        status = InternetCheckingStatus.Pending;
        CheckWithUrl(isOnline =>
        {
            status = isOnline ? InternetCheckingStatus.Connected : InternetCheckingStatus.Failed;
            callback?.Invoke(status);
        });
    }

    public void WaitUntilHasInternet(Action? action) => CheckWithUrl(isOnline =>
    {
        if (isOnline) action?.Invoke();
        else WaitUntilHasInternet(action);
    });

    /// <summary>Any answer counts, an HTTP error too.</summary>
    private void CheckWithUrl(Action<bool> done)
    {
        if (MasterControl.Instance.adsState == AdsState.UnlockAll) done(true);
        else if (Connectivity.IsReachable) Connectivity.Probe(this, reply => Report(reply.Status != 0));
        else Report(false);

        void Report(bool isOnline) => AfterReal(isOnline ? 0 : RetrySeconds, () => done(isOnline));
    }
}
