global using System.Globalization;
global using System.Text;
global using Mellowpop.Standins.Server.Accounts;
global using Mellowpop.Standins.Server.Hosting;
global using Mellowpop.Standins.Server.Protocol;
global using Mellowpop.Standins.Server.Rankings;
global using Mellowpop.Standins.Server.Teams;
