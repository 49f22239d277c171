global using Twinglow.Desktop.Art;
global using Twinglow.Desktop.Audio;
global using Twinglow.Desktop.Drawing;
global using Twinglow.Desktop.Input;
global using Twinglow.Desktop.Startup;
