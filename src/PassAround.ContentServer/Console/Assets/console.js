// The console works without this script; it only adds live previews where a page asks for them.
"use strict";
