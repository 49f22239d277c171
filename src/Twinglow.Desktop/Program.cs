using Twinglow.Engine;
using Twinglow.Game.Content;

var content = GameContent.Load(GameContent.DefaultDirectory);
var runtime = TwinglowGame.Create(
    new GameServices(new MemoryPreferenceStore(), new SeededRandom(1), new RecordingDevice(), new SimulatedAdvertisingService(), new SystemClock()),
    new ScreenInfo(540, 960), content);
runtime.Boot(SceneNames.Main);
for (int i = 0; i < 60; i++) runtime.Tick(1f / 60f);
Console.WriteLine($"{runtime.ActiveSceneName}: {runtime.Objects.Count} objects");
