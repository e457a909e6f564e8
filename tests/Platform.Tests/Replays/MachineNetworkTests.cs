using System.Net;
using System.Net.NetworkInformation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Replays;

namespace FarmCart.Platform.Tests.Replays;

/// <summary>The machine's own network (no --network) as a recording keeps it: what each step saw.</summary>
public class MachineNetworkTests
{
    static readonly NetworkLink Cable = new("eth0", NetworkInterfaceType.Ethernet, OperationalStatus.Up, [IPAddress.Parse("192.168.1.20")]);

    /// <summary>Looks at the network twice a step and notes what it saw.</summary>
    sealed class Looker : Component
    {
        public Action? Between;
        public readonly List<string> Seen = new();

        protected internal override void Step()
        {
            var first = Engine.Device.Reachability;
            Between?.Invoke();
            Seen.Add($"{first}/{Engine.Device.Reachability}");
        }
    }

    static (Engine Engine, Looker Looker) Stage(Func<IReadOnlyList<NetworkLink>> links)
    {
        var engine = new Engine(new EngineOptions { Device = new Device(links) });
        engine.Scenes.Register("stage", s => s.Create("looker").AddComponent<Looker>());
        engine.Scenes.LoadNow(0);
        return (engine, engine.Registry.First<Looker>()!);
    }

    [Fact]
    public void The_machine_changing_its_network_inside_a_step_is_seen_from_the_next_and_a_replay_sees_the_same()
    {
        bool up = true;
        var (engine, looker) = Stage(() => up ? [Cable] : []);
        var recorder = new ReplayRecorder(engine, ReplayRecorder.HeaderFor(engine, new HostOptions(), "headless", false), null);
        recorder.Start();
        // the cable comes out in the middle of step 3 and back in in the middle of step 6
        int step = 0;
        looker.Between = () => { if (step == 3) up = false; if (step == 6) up = true; };
        for (step = 1; step <= 8; step++) engine.Step(HostLoop.StepSeconds);
        Assert.Equal("ReachableViaLocalAreaNetwork/ReachableViaLocalAreaNetwork", looker.Seen[2]);
        Assert.Equal("NotReachable/NotReachable", looker.Seen[3]);
        Assert.Equal("ReachableViaLocalAreaNetwork/ReachableViaLocalAreaNetwork", looker.Seen[6]);

        var text = System.Text.Encoding.UTF8.GetString(recorder.SoFar());
        var recording = Recording.Parse(text, "net.replay", engine.App.DataFolder, engine.App.Version);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, recording.MachineNetwork);

        // played back on a machine without any network at all
        var (again, seen) = Stage(() => []);
        again.Device.OverrideReachability(recording.MachineNetwork);
        var player = new ReplayPlayer(recording, "net.replay");
        for (int i = 0; i < 8; i++)
        {
            player.BeforeStep(again, again.Drivers);
            again.Step(HostLoop.StepSeconds);
        }
        Assert.Equal(looker.Seen, seen.Seen);
    }
}
