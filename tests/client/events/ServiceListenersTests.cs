/*
 * Checks that ServiceListeners keeps the handlers given to On and attaches or detaches them
 * together, for events of different types.
 */
using Mellowpop.Client.Events;

namespace Mellowpop.Client.Tests;

public sealed class ServiceListenersTests
{
    [Fact]
    public void EachListenerHearsItsOwnChangeWhileAddedAndNoneIsLeftBehindOnceRemoved()
    {
        var (state, countdown) = (new ServiceEvent<string>(), new ServiceChanged<int>());
        List<string> heard = [];
        var listeners = new ServiceListeners()
            .On(state, text => heard.Add($"state {text}"))
            .On(state, text => heard.Add($"again {text}"))
            .On(countdown, seconds => heard.Add($"countdown {seconds}"));

        // On only notes a handler down; nothing is heard before AddAll.
        state.Invoke("before");
        listeners.AddAll();
        state.Invoke("open");
        countdown.Invoke(5);
        listeners.RemoveAll();
        state.Invoke("closed");
        countdown.Invoke(4);
        // The handlers outlive RemoveAll, so they can be attached again, and each is then heard
        // once.
        listeners.AddAll();
        countdown.Invoke(3);

        Assert.Equal(["state open", "again open", "countdown 5", "countdown 3"], heard);
    }
}
