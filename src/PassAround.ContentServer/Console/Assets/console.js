// The console works without this script; it only adds live previews where a page asks for them.
"use strict";

// The same cleaning as the server's NotificationText.OneLine: line breaks of every kind and tabs become one
// space, other control characters are dropped, and the ends are trimmed as .NET trims them.
const breakChar = /[\t\n\v\f\r\u0085\u2028\u2029]/;
const controlChar = /[\u0000-\u001f\u007f-\u009f]/;
const dotnetSpace = /[\t-\r\u0085\u00a0\u1680\u2000-\u200a\u2028\u2029\u202f\u205f\u3000 ]/;

function oneLine(text) {
  let line = "";
  let spaced = false;
  for (const c of text) {
    if (breakChar.test(c)) {
      if (!spaced) line += " ";
      spaced = true;
      continue;
    }
    if (controlChar.test(c)) continue;
    line += c;
    spaced = false;
  }
  const chars = [...line];
  let start = 0, end = chars.length;
  while (start < end && dotnetSpace.test(chars[start])) start++;
  while (end > start && dotnetSpace.test(chars[end - 1])) end--;
  return chars.slice(start, end).join("");
}

// Characters as a reader counts them: an emoji made of several code points is one.
function length(text) {
  if (typeof Intl !== "undefined" && Intl.Segmenter) return [...new Intl.Segmenter().segment(text)].length;
  return [...text].length;
}

function livePush(form) {
  const title = form.querySelector("[name=title]");
  const body = form.querySelector("[name=body]");
  const limits = { title: Number(form.dataset.titleMax), body: Number(form.dataset.bodyMax) };
  const update = () => {
    const texts = { title: oneLine(title.value), body: oneLine(body.value) };
    for (const [field, text] of Object.entries(texts)) {
      // textContent, never innerHTML: markup shows as typed, as the devices show it.
      for (const node of document.querySelectorAll(`[data-preview-${field}]`)) node.textContent = text;
      const count = form.querySelector(`[data-count-for=${field}]`);
      const n = length(text);
      count.textContent = `${n} of ${limits[field]} characters`;
      count.classList.toggle("over", n > limits[field]);
    }
  };
  title.addEventListener("input", update);
  body.addEventListener("input", update);
  update();
}

document.addEventListener("DOMContentLoaded", () => {
  const push = document.getElementById("push-form");
  if (push) livePush(push);
});
