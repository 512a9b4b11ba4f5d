global using System.Globalization;
global using System.Text;
global using Mellowpop.Backend.Http;
global using Mellowpop.Backend.Records;
global using Mellowpop.Backend.Wire;
