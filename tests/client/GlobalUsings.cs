global using Mellowpop.Client.Core;
global using Mellowpop.Client.Player;
global using Mellowpop.Engine.Content;
global using Mellowpop.Engine.Hosting;
global using Mellowpop.Engine.Input;
global using Mellowpop.Engine.Scenes;
global using Mellowpop.Engine.Storage;
global using Mellowpop.Engine.UI;
